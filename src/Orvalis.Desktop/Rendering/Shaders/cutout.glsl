// The holes in a solid, shared by its picture and its shadow.
const int PLANKS = 1, MASONRY = 2, TILES = 3, GROUND = 4, METAL = 5, GLOW = 6, PAINT = 7, TRIM = 8;
const int LEAF = 9, CANVAS = 10, TORN = 11;
uniform sampler2D picture;
uniform vec4 uvTransform; // scale, offset
uniform vec2 wear; // how torn, how dissolved
VARYING vec2 uv, grainUv;
flat VARYING int finish;

#ifdef VERTEX
void passSurface(mat4x3 m) {
    finish = int(vertexFinish);
    uv = vertexUv;
    vec3 p = vertexPosition * length(m[0]);
    grainUv = finish >= CANVAS ? p.xy * 1.2 + p.z * 0.96 : p.xz * 0.55 + p.y * 0.74;
}
#else
// Gives the colour of the material's picture, or drops the pixel.
vec3 cutOut() {
#ifdef HOLES
    float tear = finish == TORN ? max(wear.x, 0.3) : finish == CANVAS ? wear.x : 0.0;
    if (tear > 0.0 && texture(detail, grainUv).a > 0.82 - 0.3 * tear) discard;
    if (hash(gl_FragCoord.xy) < wear.y) discard;
#endif
#ifdef TEXTURED
    vec4 texel = texture(picture, uv * uvTransform.xy + uvTransform.zw);
    if (texel.a < 0.4) discard;
    return texel.rgb / texel.a;
#else
    return vec3(1.0);
#endif
}
#endif

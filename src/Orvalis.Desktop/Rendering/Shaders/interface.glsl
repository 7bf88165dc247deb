// Widgets and text. The normal carries the tint, because a control under the pointer is brighter than white;
// the vertex colour carries greyness in its red, and opacity.
uniform sampler2D picture;
VARYING vec2 uv;
flat VARYING vec4 tint;
flat VARYING float greyness;

#ifdef VERTEX
void main() {
    uv = vertexUv;
    tint = vec4(vertexNormal, 1.0) * vertexColour.a;
    greyness = vertexColour.r;
    gl_Position = worldToClip * vec4(vertexPosition, 1.0);
}
#else
void main() {
    fragment = texture(picture, uv);
    fragment.rgb = mix(fragment.rgb, vec3(luma(fragment.rgb)), greyness);
    fragment *= tint;
}
#endif

// Ropes never get thinner than a pixel; they fade instead, so rigging neither breaks up nor crawls.
#include pose
uniform vec3 tint, daylight;
uniform float pixelSize;
VARYING float across;
VARYING vec4 colour;

#ifdef VERTEX
void main() {
    mat4x3 m = pose();
    vec3 world = worldPosition(m);
    float radius = vertexUv.y * length(m[0]) * 1.8, drawn = max(radius, distance(eye, world) * pixelSize * 1.2);
    vec4 fog = fogAt(world);
    across = vertexUv.x;
    colour = vec4(mix(vertexColour.rgb * tint * daylight, display(fog.rgb), fog.a), 1.0) * radius / drawn;
    world += normalize(cross(mat3(m) * vertexNormal, eye - world)) * across * drawn;
    gl_Position = worldToClip * vec4(world, 1.0);
}
#else
void main() {
    float edge = max(fwidth(across), 0.05);
    fragment = colour * saturate((1.0 - abs(across)) * max(1.4, 0.7 / edge) - 0.15 * saturate(0.5 / edge - 1.0));
}
#endif

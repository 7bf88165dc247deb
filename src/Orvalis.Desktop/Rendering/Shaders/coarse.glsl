// Solids that are far off or mirrored: lit by the vertex, with no patterns and no cast shadows.
#include solid
VARYING vec4 shaded; // colour, height
VARYING vec3 haze;   // kept apart only where a picture must not tint it

#ifdef VERTEX
void main() {
    mat4x3 m = pose();
    passSurface(m);
    vec3 world = worldPosition(m), n = worldNormal(m);

    // A vertex cannot know which side is seen. Take the one towards the eye and, in doubt, the upper one.
    if (dot(n, normalize(eye - world) + vec3(0.0, finish == GROUND ? 0.8 : 0.25, 0.0)) < 0.0) n = -n;
    vec3 lamps = QUALITY > 0 ? lamplight(world, n) : vec3(0.0);
    vec3 light = shade(paintOfVertex() * 0.96, world, n, finish >= LEAF ? 0.65 : 0.9, lamps);
    vec4 fog = fogAt(world);
    shaded = vec4(display(mix(light, fog.rgb, fog.a)), world.y);
    haze = display(fog.rgb * fog.a);
    gl_Position = worldToClip * vec4(world, 1.0);
}
#else
void main() {
#ifdef MIRRORED
    if (shaded.a < -0.01) discard;
#endif
    vec3 pictured = cutOut();
#ifdef TEXTURED
    fragment = vec4(mix(haze, shaded.rgb, pictured), 1.0);
#else
    fragment = vec4(shaded.rgb, 1.0);
#endif
}
#endif

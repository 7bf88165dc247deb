// How light falls on a solid: lit.glsl works it out for each pixel, coarse.glsl for each vertex.
#include pose
#include cutout
#include lighting
uniform vec3 tint, paintTint, trimTint;
uniform float greyness;

#ifdef VERTEX
vec3 paintOfVertex() { return vertexColour.rgb * tint * (finish == PAINT ? paintTint : finish == TRIM ? trimTint : vec3(1.0)); }
#endif

// What light falls on a surface, to multiply its albedo by and to add to it; the lamps' light is given, for it is
// worked out per vertex where pixels cannot afford it. The colour is the surface's own, for what shines through it.
void lightOn(vec3 colour, vec3 world, vec3 n, float shadow, vec3 lamps, out vec3 light, out vec3 sheen) {
    vec3 view = normalize(eye - world);
    float facing = dot(n, keyDirection), toEye = saturate(dot(n, view));
    light = mix(bounceLight, skyLight, n.y * 0.5 + 0.5) * (0.85 + 0.3 * toEye);

    // Canvas and leaves pass light through, warmed by their own colour.
    float through = finish >= LEAF ? 0.62 : 0.0;
    light += keyLight * shadow * (saturate(facing * 1.1) + through * saturate(-facing) * colour);
    light += keyLight * through * 0.4 * colour * vec3(1.0, 0.9, 0.82);
    light += sunGlow * square(square(1.0 - toEye)) * saturate(dot(n, sunDirection) + 0.4) * 0.8;

    // The camera goes all round, so the side away from the sun gets a little warm light from the viewer.
    light += keyLight * toEye * 0.34 * saturate(0.5 - dot(view, keyDirection)) * (1.0 - through);
    light += lamps;

    float highlight = square(saturate(dot(n, normalize(view + keyDirection)) * 8.0 - 7.0));
    sheen = finish == METAL ? keyLight * shadow * highlight : vec3(0.0);
    light += sheen;
    sheen *= 0.1;
    // A lit pane or lamp glass is brightest where it faces the eye and dims toward its rim, so that a round lamp
    // reads as glass with a flame behind it rather than a flat patch of colour.
    if (finish == GLOW) {
        light = vec3(1.3 + 0.8 * toEye);
        sheen = vec3(0.0);
    }
}

vec3 greyed(vec3 colour) { return mix(colour, vec3(luma(colour)), greyness); }

vec3 shade(vec3 colour, vec3 world, vec3 n, float shadow, vec3 lamps) {
    colour = greyed(colour);
    vec3 light, sheen;
    lightOn(colour, world, n, shadow, lamps, light, sheen);
    return colour * colour * light + sheen;
}

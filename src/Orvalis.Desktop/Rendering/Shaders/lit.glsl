// Every solid in the world.
#include pose
#include cutout
#include lighting
uniform vec3 tint, paintTint, trimTint;
uniform float greyness, fogged;
uniform sampler2D emblem;
VARYING vec3 world, normal, paint;
VARYING vec2 emblemUv;
VARYING vec4 fog;
flat VARYING vec4 pattern; // row stagger, joint darkness in u and v, tint variety

#ifdef VERTEX
const vec4 BOARDS = vec4(0.37, 0.16, 0.4, 0.18);
const vec4 PATTERNS[12] = vec4[](
    vec4(0), BOARDS, vec4(0.5, 0.3, 0.36, 0.26), vec4(0, 0.45, 0.3, 0.3), vec4(0), vec4(0), vec4(0, 0.85, 0.85, 0.15),
    BOARDS, BOARDS, vec4(0), vec4(0, 0.13, 0.1, 0.05), vec4(0, 0.2, 0.1, 0.12));

void main() {
    mat4x3 m = pose();
    passSurface(m);
    pattern = PATTERNS[finish];
    world = worldPosition(m);
    normal = worldNormal(m);
#ifdef CLOTH
    emblemUv = vertexCloth.xy;
#else
    emblemUv = vec2(0.0);
    if (finish >= LEAF) world += 0.0015 * sin(time * 3.0 + world.zxy * 12.0);
#endif
    paint = vertexColour.rgb * tint * (finish == PAINT ? paintTint : finish == TRIM ? trimTint : vec3(1.0));
    fog = fogAt(world) * vec4(1.0, 1.0, 1.0, fogged);
    gl_Position = worldToClip * vec4(world, 1.0);
}
#else
// Staggered rows with dark joints and a tint per piece: planks, stones and tiles differ only in UV scale.
float courses() {
    vec2 p = uv + vec2(floor(uv.y) * pattern.x, 0.0), pixel = fwidth(uv);
    vec2 line = smoothstep(0.46 - pixel, vec2(0.5), abs(fract(p) - 0.5)) * clamp(1.2 - pixel * 1.6, 0.0, 1.0) * sign(pixel);
    float variety = pattern.w * saturate(2.0 - max(pixel.x, pixel.y) * 1.5);
    return (1.0 - max(line.x * pattern.y, line.y * pattern.z)) * (1.0 + variety * (hash(floor(p)) - 0.5));
}

vec3 surfaceColour() {
    vec3 colour = paint * cutOut();
#ifndef TEXTURED
    colour *= courses();
#endif
#ifdef CLOTH
    vec4 arms = texture(emblem, emblemUv) * step(max(abs(emblemUv.x - 0.5), abs(emblemUv.y - 0.5)), 0.5);
    colour = colour * (1.0 - arms.a) + arms.rgb * (0.7 + 0.3 * luma(colour));
#endif
    return mix(colour, vec3(luma(colour)), greyness);
}

float shadowOn(vec3 off) {
#ifdef MIRRORED
    return 0.8;
#elif QUALITY > 0
    return softlySunlit(shadowPlace(shadowSpace(0, world, off), shadowSpace(1, world, off)));
#else
    return sunlit(shadowPlace(shadowSpace(0, world, off), vec3(0.0)), vec2(0.0));
#endif
}

void main() {
    // Triangles that face the eye run clockwise in a left-handed world, and the other way in its mirror image.
#ifdef MIRRORED
    if (world.y < -0.01) discard;
    vec3 n = normalize(gl_FrontFacing ? normal : -normal);
#else
    vec3 n = normalize(gl_FrontFacing ? -normal : normal);
#endif
    vec3 view = normalize(eye - world), colour = surfaceColour(), albedo = colour;
#if QUALITY > 0 && !defined(MIRRORED)
    // Steep rock takes its grain from the side, where the slanted mapping would smear it.
    vec2 grainAt = finish == GROUND ? (abs(n.y) > 0.6 ? world.xz : vec2(abs(n.x) > abs(n.z) ? world.z : world.x, world.y)) * 0.55 : grainUv;
    vec4 grain = textureGrad(detail, grainAt, dFdx(grainUv), dFdy(grainUv));
    vec4 grit = textureGrad(detail, grainAt * 13.0, dFdx(grainUv) * 13.0, dFdy(grainUv) * 13.0);
    albedo *= 0.92 + 0.16 * grain.a;
    if (finish == GROUND) {
        albedo *= 0.87 + 0.1 * grain.b + 0.13 * grit.b;
        n = normalize(n + vec3(grain.x + grit.x - 1.0, 0.0, grain.y + grit.y - 1.0) * 0.25);
    }
#endif
    albedo *= albedo;

    // Canvas and leaves pass light through, warmed by their own colour.
    float facing = dot(n, keyDirection), through = finish >= LEAF ? 0.62 : 0.0, toEye = saturate(dot(n, view));
    float shadow = shadowOn(n * sign(facing));
    vec3 light = mix(bounceLight, skyLight, n.y * 0.5 + 0.5) * (0.85 + 0.3 * toEye);
    light += keyLight * shadow * (saturate(facing * 1.1) + through * saturate(-facing) * colour);
    light += keyLight * through * 0.36 * colour * vec3(1.0, 0.88, 0.8);
    light += sunGlow * square(square(1.0 - toEye)) * saturate(dot(n, sunDirection) + 0.4) * 0.8;

    // The camera goes all round, so the side away from the sun gets a little warm light from the viewer.
    light += keyLight * toEye * 0.22 * saturate(0.5 - dot(view, keyDirection)) * (1.0 - through);
    light += lamplight(world, n);

    vec3 lit = albedo * light;
    float highlight = square(saturate(dot(n, normalize(view + keyDirection)) * 8.0 - 7.0));
    if (finish == METAL) lit += (albedo + 0.1) * keyLight * shadow * highlight;
    if (finish == GLOW) lit = albedo * 1.9;
    fragment = vec4(display(mix(lit, fog.rgb, fog.a)), 1.0);
}
#endif

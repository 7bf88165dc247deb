// Solids near enough to show their detail.
#include solid
uniform sampler2D emblem;
VARYING vec3 world, normal, paint;
VARYING vec2 emblemUv;
VARYING vec4 fog;
// At the lowest quality the light is worked out per vertex, on the side that faces the eye, and pixels only add the
// pattern: what multiplies the albedo, and what is added to it.
VARYING vec3 vertexLight, vertexSheen;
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
    paint = paintOfVertex();
    fog = fogAt(world);
#if QUALITY == 0
    vec3 seen = dot(normal, eye - world) < 0.0 ? -normal : normal;
    lightOn(greyed(paint), world, seen, 1.0, lamplight(world, seen), vertexLight, vertexSheen);
#endif
    gl_Position = worldToClip * vec4(world, 1.0);
}
#else
float grain(vec2 p, vec2 pixel, float piece);

// Staggered rows with dark joints and a tint per piece: planks, stones and tiles differ only in UV scale.
float courses() {
    vec2 p = uv + vec2(floor(uv.y) * pattern.x, 0.0), pixel = fwidth(uv);
    vec2 line = smoothstep(0.46 - pixel, vec2(0.5), abs(fract(p) - 0.5)) * clamp(1.2 - pixel * 1.6, 0.0, 1.0) * sign(pixel);
    float variety = pattern.w * saturate(2.0 - max(pixel.x, pixel.y) * 1.5);
    float piece = hash(floor(p));
    return (1.0 - max(line.x * pattern.y, line.y * pattern.z)) * (1.0 + variety * (piece - 0.5)) * grain(p, pixel, piece);
}

// Wood shows its grain along each board: streaks that wander a little, finer on some boards than others, fading out
// before they are too fine for the pixels to hold.
float grain(vec2 p, vec2 pixel, float piece) {
    if (finish != PLANKS && finish != PAINT && finish != TRIM) return 1.0;
    float lines = 9.0 + 7.0 * piece;
    float across = fract(p.y) + 0.12 * sin(p.x * 2.7 + piece * 6.2832) + 0.04 * sin(p.x * 11.0);
    float streak = 0.5 + 0.5 * sin(across * lines * 6.2832);
    float seen = saturate(1.0 - pixel.y * lines * 1.6);
    return 1.0 - 0.11 * seen * streak * streak;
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
    return colour;
}

float shadowOn(vec3 n) {
    vec3 off = n * sign(dot(n, keyDirection));
#if QUALITY > 0
    return softlySunlit(shadowPlace(shadowSpace(0, world, off), shadowSpace(1, world, off)));
#else
    return 1.0;
#endif
}

void roughen(inout vec3 colour, inout vec3 n) {
    // Steep rock takes its grain from the side, where a mapping from above would smear it.
    vec2 onGround = abs(n.y) > 0.6 ? world.xz : vec2(abs(n.x) > abs(n.z) ? world.z : world.x, world.y);
    vec2 at = finish == GROUND ? onGround * 0.55 : grainUv;
    vec4 grain = texture(detail, at), grit = texture(detail, at * 13.0);
    colour *= 0.92 + 0.16 * grain.a;
    if (finish != GROUND) return;
    colour *= 0.87 + 0.1 * grain.b + 0.13 * grit.b;
    n = normalize(n + vec3(grain.x + grit.x - 1.0, 0.0, grain.y + grit.y - 1.0) * 0.25);
}

void main() {
#if QUALITY > 0
    // In a left-handed world, triangles that face the eye run clockwise.
    vec3 n = normalize(gl_FrontFacing ? -normal : normal), colour = surfaceColour();
    float shadow = shadowOn(n);
    roughen(colour, n);
    vec3 lit = shade(colour, world, n, shadow, lamplight(world, n));
#else
    vec3 colour = greyed(surfaceColour());
    vec3 lit = colour * colour * vertexLight + vertexSheen;
#endif
    fragment = vec4(display(mix(lit, fog.rgb, fog.a)), 1.0);
}
#endif

// A grid over the screen is cast down onto the sea, so its cells are as fine as the picture needs wherever the camera looks.
// Everything smooth is worked out per vertex; pixels add ripples and threshold the foam.
#include waves
#include lighting
#include depths
uniform vec3 gridCorner, gridAcross, gridUp; // the line of sight through the grid's corner, and along its two edges
uniform vec3 deepWater, crestWater, shallowWater;
uniform vec3 seabedArea; // centre, 1 / width
uniform vec2 targetSize;
uniform float roughness, overcast;
uniform float edge;        // how far the water thins out where it meets what stands in it
uniform vec2 depthPlanes;  // near and far, to turn stored depths back into distances
uniform sampler2D mirror, seabed, churned, solidsDepth;
VARYING vec3 world, lamps;
VARYING vec3 fineShadow, wideShadow;
VARYING vec3 onScreen; // where this water would be seen on a level sea, before the division by z
VARYING vec4 swell;    // slope, crest, broad wind patches
VARYING vec2 marks;    // churn and depth, at the lowest quality
VARYING vec4 fog;

vec2 marksAt(vec3 screen, vec2 p) {
    vec2 inMap = (p - seabedArea.xy) * seabedArea.z;
    float beyond = saturate(max(abs(inMap.x), abs(inMap.y)) * 12.0 - 5.0);
    float depth = mix(decodeDepth(textureLod(seabed, inMap + 0.5, 0.0).r), DEEP, beyond);
    return vec2(textureLod(churned, screen.xy / screen.z * 0.5 + 0.5, 0.0).r, max(depth, 0.0));
}

#ifndef VERTEX
// Beyond this, stored depths are too coarse to tell a hull's waterline from the hull.
const float EDGE_REACH = 24.0, EDGE_WIDTH = 0.05;

float distanceAt(float stored) {
    float z = stored * 2.0 - 1.0, near = depthPlanes.x, far = depthPlanes.y;
    return 2.0 * near * far / (far + near - z * (far - near));
}

// 1 in open water, falling to 0 where the water is a film over a hull, a rock or a pier.
float standing() {
    if (edge <= 0.0)
        return 1.0;
    float here = distanceAt(gl_FragCoord.z);
    float behind = distanceAt(texture(solidsDepth, gl_FragCoord.xy / targetSize).r) - here;
    float thinned = mix(1.0, saturate(behind / EDGE_WIDTH), saturate(2.0 - here / (EDGE_REACH * 0.5)));
    return mix(1.0, thinned, edge);
}
#endif

#ifdef VERTEX
void main() {
    vec3 ray = gridCorner + gridAcross * vertexUv.x + gridUp * vertexUv.y;
    float reach = min(max(eye.y, 0.02) / max(-ray.y, 1e-6), 3000.0);
    world = vec3(eye.x + ray.x * reach, 0.0, eye.z + ray.z * reach);
    onScreen = (worldToClip * vec4(world, 1.0)).xyw;
    marks = QUALITY > 0 ? vec2(0.0) : marksAt(onScreen, world.xz);

    // The waves are kept low for the sake of low decks, and shaded as if they were steeper.
    vec4 waveSum = swellAt(world.xz);
    world.y = waveSum.w;
    float range = distance(world, eye), patches = textureLod(detail, world.xz * 0.031, 0.0).a;
    swell = vec4(waveSum.xyz * 2.3, patches);

    // Far off only the longest waves are left, and their even rows would show: there the wind patches break them up.
    swell.xyz *= mix(1.0, saturate(patches * 3.0 - 1.1), smoothstep(6.0, 20.0, range));

    lamps = lamplight(world, vec3(0.0, 1.0, 0.0));
    fineShadow = shadowSpace(0, world, vec3(0.0));
    wideShadow = shadowSpace(1, world, vec3(0.0));
    float clearDay = min(fogAmount(min(range * 0.5, range * 0.04 / max(fogDensity, 0.04))), 0.42);
    fog = vec4(skyColour(normalize(vec3(ray.x, 0.0, ray.z) + 1e-6)), mix(clearDay, fogAmount(range), murk));

    // The sea reaches the horizon, however near the far plane is.
    gl_Position = worldToClip * vec4(world, 1.0);
    gl_Position.z = min(gl_Position.z, gl_Position.w * 0.999998);
}
#else
void main() {
    vec2 marked = QUALITY > 0 ? marksAt(onScreen, world.xz) : marks;
    float churn = marked.x, depth = marked.y, wind = saturate(roughness * 1.7 - 0.15);
    vec3 toEye = eye - world, view = normalize(toEye);
    vec4 broad = texture(detail, world.xz * vec2(0.24, 0.34) + time * vec2(0.004, 0.009));
    vec4 fine = texture(detail, mat2(0.86, 0.55, -0.55, 0.86) * world.xz - time * vec2(0.012, 0.005));
    vec2 ripples = (broad.xy - 0.5) * 0.62 + (fine.xy - 0.5) * 0.42;
    float lace = fine.b * 0.7 + broad.b * 0.25;
#if QUALITY > 0
    vec4 close = texture(detail, world.xz * vec2(3.7, 4.3) + time * vec2(0.021, -0.03));
    float closeness = saturate(1.3 - length(toEye) * 0.4);
    ripples += (close.xy - 0.5) * 0.3 * closeness;
    lace += (close.b - 0.52) * 0.35 * closeness;
#endif
    vec2 slope = swell.xy + ripples * (0.35 + 1.1 * swell.w) * mix(0.35, 1.0, wind);
    vec3 n = normalize(vec3(-slope.x, 1.0, -slope.y));
    float shadow = sunlit(shadowPlace(fineShadow, wideShadow), slope * 30.0);

    // Body colour: deep, lifted where light crosses a crest or the water is aerated, turquoise over sand.
    float scatter = saturate(0.24 + world.y * 7.0 - dot(slope, view.xz) * 1.3 + (swell.w - 0.5) * 0.4);
    vec3 colour = mix(deepWater, crestWater, saturate(square(scatter) * 0.8 + 0.04 + churn * 0.45));
    float shallow = square(saturate(1.0 - depth / 0.9));
    colour = mix(colour, shallowWater * (0.72 + 0.55 * square(fine.b)), shallow * (shallow * 0.6 + 0.4)) * (0.72 + 0.28 * shadow);

    vec3 bounce = reflect(-view, n);
    bounce.y = abs(bounce.y);
    float grazing = 1.0 - saturate(dot(n, view)), fresnel = 0.02 + 0.55 * square(square(grazing)) * grazing;
#if QUALITY > 0
    vec4 image = textureLod(mirror, gl_FragCoord.xy / targetSize + slope * vec2(0.05, 0.13), 0.0);
#else
    const vec4 image = vec4(0.0);
#endif
    colour = mix(colour, skyColour(bounce), fresnel * (1.0 - image.a));
    colour = mix(colour, image.rgb * image.rgb * mix(vec3(1.0), vec3(0.55, 0.8, 0.9), wind),
        saturate(fresnel * 1.5 + 0.24 * (1.0 - wind)) * image.a);
    float glint = dot(bounce, sunDirection), sparkle = saturate(glint * 75.0 - 74.0) * saturate(0.25 + (fine.b - 0.5) * 4.0);
    colour += sunGlow * (square(sparkle) * 7.0 + square(saturate(glint * 20.0 - 19.0)) * 0.16) * (1.0 - image.a) * square(1.0 - overcast) * shadow;
    colour += lamps * (0.03 + 0.5 * square(saturate(dot(slope, view.xz) * -3.0 + 0.3)));

    // Every source of foam only lowers the threshold on one lace texture. In a calm the surf keeps close to the beach.
    float offshore = depth * mix(9.0, 2.4, wind), rollers = abs(fract(offshore * 6.7 + time * 0.2 + broad.a) - 0.5);
    float surf = saturate(1.0 - offshore * 3.2) * (0.16 + rollers) + saturate(0.75 - offshore * 16.0);
    float film = standing();
    float amount = max(max(churn, surf), clamp(swell.z * 2.2 + broad.a * 0.9 - 0.45, 0.0, 0.62));
    amount = max(amount, (1.0 - film) * 0.9);
    float foam = saturate((lace + amount * 0.82 - 0.99) * 5.5) * saturate(amount * 3.0);
    vec3 white = (skyLight + keyLight * 0.62 * (0.3 + 0.7 * shadow) + lamps) * vec3(0.95, 1.06, 1.02);
    colour = mix(colour, white, foam * 0.92);

    fragment = vec4(display(mix(colour, fog.rgb, fog.a)), 1.0) * max(foam, saturate(0.3 + depth * 9.0) * film);
}
#endif

// Bakes the shapes of the clouds all round the horizon; sky.glsl colours them by the hour.
// Light on the cumulus (r, premultiplied), its cover (g), its thin edges (b), and high wisps (a).
#include screen
#include noise

#ifndef VERTEX
const float NEVER = 4096.0;

float bubbles(vec2 p, float period) { return 1.0 - square(cells(p, vec2(period, NEVER))); }

// A row of cumulus: a skyline of heaps, eaten into by three sizes of bubble.
float cumulus(vec2 p, float period, float seed) {
    float heap = 0.75 * noise(vec2(p.x * 0.5, seed), vec2(period * 0.5, NEVER)) + 0.25 * noise(vec2(p.x * 2.0, seed), vec2(period * 2.0, NEVER));
    vec2 q = p + vec2(0.0, seed);
    float lumps = 0.3 * bubbles(q * 3.0, period * 3.0) + 0.13 * bubbles(q * 7.0, period * 7.0) + 0.05 * bubbles(q * 17.0, period * 17.0);
    return (heap - 0.47) * 1.7 + lumps - 0.33 - p.y;
}

void main() {
    float height = uv.y * PANORAMA_TOP;
    vec2 high = vec2(uv.x * 24.0, height * 46.0 + 3.0 * sin(uv.x * TAU * 3.0) + 8.0);
    float wisps = smoothstep(0.5, 0.95, layeredNoise(high, vec2(24.0, NEVER))) * smoothstep(0.03, 0.2, height) * smoothstep(1.0, 0.7, uv.y);

    vec3 heaps = vec3(0.0);
    for (int row = 0; row < 4; row++) {
        float period = vec4(110, 64, 48, 40)[row], base = vec4(0.004, 0.022, 0.075, 0.16)[row], seed = 13.0 + 21.0 * row;
        vec2 p = vec2(uv.x * period, (height - base) * period / TAU * 1.2);
        float heap = cumulus(p, period, seed), body = heap - 0.1 * row;
        float floorLine = p.y + 0.07 * noise(p * vec2(4, 14), vec2(period * 4.0, NEVER));

        // Lit where the cloud is thinner a step towards the light.
        float light = saturate(0.3 + (heap - cumulus(p + vec2(0.04, 0.06), period, seed)) * 3.2 + p.y * 0.75 - body * 0.35);
        float cover = smoothstep(0.0, 0.045, body) * smoothstep(0.02, 0.1, floorLine);
        heaps = mix(heaps, vec3(light, 1.0, smoothstep(0.25, 0.0, body)) * vec4(0.45, 0.75, 0.9, 0.95)[row], cover);
    }
    fragment = vec4(heaps, wisps);
}
#endif

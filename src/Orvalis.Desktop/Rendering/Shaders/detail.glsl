// Bakes the tiling texture that every other shader knows as "detail".
#include screen
#include noise

#ifndef VERTEX
// Sharp-crested wavelets; whole-number frequencies keep the sum tiling.
float ripple(vec2 p) {
    float sum = 0.0, wander = noise(p * 8.0, vec2(8)) * 2.5;
    for (int i = 0; i < 22; i++) {
        float frequency = 4.0 + i * 0.8, angle = 1.3 + (hash(vec2(i * 7, 3)) - 0.5) * 2.4;
        float phase = TAU * (dot(round(vec2(cos(angle), sin(angle)) * frequency), p) + hash(vec2(i * 7, 8)));
        sum += exp(1.5 * (sin(phase + wander * (i % 3 - 1)) - 1.0)) / frequency;
    }
    return sum * 0.8;
}

void main() {
    const vec2 STEP = vec2(1.0 / 256.0, 0.0);
    vec2 slope = vec2(ripple(uv + STEP.xy) - ripple(uv - STEP.xy), ripple(uv + STEP.yx) - ripple(uv - STEP.yx));
    float soft = layeredNoise(uv * 8.0, vec2(8));
    vec2 bent = uv + 0.05 * vec2(soft, layeredNoise(uv.yx * 8.0 + vec2(2, 5), vec2(8)));
    float lace = 0.55 * cells(bent * 16.0, vec2(16)) + 0.3 * cells(bent * 32.0, vec2(32)) + 0.35 * layeredNoise(uv * 16.0, vec2(16));
    fragment = vec4(0.5 + 4.0 * slope, lace, soft);
}
#endif

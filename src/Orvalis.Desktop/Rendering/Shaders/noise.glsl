// Noise that repeats every so many cells. Too slow for a frame: only for pictures that are baked once.
float noise(vec2 p, vec2 period) {
    vec2 f = smoothstep(0.0, 1.0, fract(p)), low = mod(floor(p), period), high = mod(floor(p) + 1.0, period);
    return mix(mix(hash(low), hash(vec2(high.x, low.y)), f.x), mix(hash(vec2(low.x, high.y)), hash(high), f.x), f.y);
}

float layeredNoise(vec2 p, vec2 period) {
    return 0.52 * noise(p, period) + 0.27 * noise(p * 2.0, period * 2.0)
        + 0.14 * noise(p * 4.0, period * 4.0) + 0.07 * noise(p * 8.0, period * 8.0);
}

// The distance to the nearest of a field of scattered points: bubbles, or the lace between them.
float cells(vec2 p, vec2 period) {
    float nearest = 1.0;
    for (int n = 0; n < 9; n++) {
        vec2 cell = floor(p) + vec2(n % 3 - 1, n / 3 - 1), id = mod(cell, period);
        nearest = min(nearest, distance(cell + vec2(hash(id), hash(id + 71.0)), p));
    }
    return nearest;
}

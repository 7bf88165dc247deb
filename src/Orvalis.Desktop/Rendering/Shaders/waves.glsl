// The twin of Ocean.Height.
uniform vec4 waves[WAVE_COUNT]; // wave number along x and z, phase, amplitude
const float PEAKEDNESS = 0.3;

// The slope along x and z, how much of a crest this is, and the height. Waves too far off to show are left out.
vec4 swellAt(vec2 p) {
    float range = distance(p, eye.xz);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < WAVE_COUNT; i++) {
        vec4 wave = waves[i];
        float phase = dot(wave.xy, p) + wave.z, rise = sin(phase), number = length(wave.xy);
        float amplitude = wave.w * (1.0 - smoothstep(70.0, 150.0, range * number));
        sum += amplitude * vec4(wave.xy * cos(phase) * (1.0 + 2.0 * PEAKEDNESS * rise), number * rise,
            rise + PEAKEDNESS * (rise * rise - 0.5));
    }
    return sum;
}

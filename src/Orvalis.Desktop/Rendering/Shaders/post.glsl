// Brings the finished picture to the window: edge smoothing, grade and vignette.
#include screen
uniform sampler2D frame;
uniform vec2 targetSize;

#ifndef VERTEX
vec3 tap(vec2 pixels) { return textureLod(frame, uv + pixels / targetSize, 0.0).rgb; }

void main() {
#if QUALITY > 0
    // Blur along an edge, never across it.
    float a = luma(tap(vec2(0.5, 0.5)) - tap(vec2(-0.5, -0.5))), b = luma(tap(vec2(0.5, -0.5)) - tap(vec2(-0.5, 0.5)));
    vec2 along = vec2(b - a, a + b);
    along = along / (length(along) + 0.03) * 0.62;
    vec3 colour = (tap(along) + tap(-along)) * 0.5;
#else
    vec3 colour = tap(vec2(0.0));
#endif
    colour = mix(colour, colour * colour * (3.0 - 2.0 * colour), 0.22);
    colour *= 1.0 - square(dot(uv - 0.5, uv - 0.5)) * (1.4 - colour.r);
    fragment = vec4(colour, 1.0);
}
#endif

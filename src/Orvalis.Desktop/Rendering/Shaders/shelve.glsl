// One step of spreading the shallows, so that the seabed falls away gently from a cliff or the edge of a mesh.
#include screen
#include depths
uniform sampler2D seabed;
uniform vec2 stride; // across the map, and in the world

#ifndef VERTEX
const float STEEPEST = 0.6;

void main() {
    float depth = decodeDepth(textureLod(seabed, uv, 0.0).r);
    for (int i = 0; i < 7; i++) {
        float angle = i * TAU / 7.0 + stride.y * 40.0;
        float beside = decodeDepth(textureLod(seabed, uv + vec2(cos(angle), sin(angle)) * stride.x, 0.0).r);
        depth = min(depth, max(beside, 0.0) + stride.y * STEEPEST);
    }
    fragment = vec4(encodeDepth(depth));
}
#endif

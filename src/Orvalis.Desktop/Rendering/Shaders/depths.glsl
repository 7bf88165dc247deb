// The seabed map keeps the square root of the depth, which leaves most of its precision at the shoreline.
const float DEEP = 0.95, SHORELINE = 0.2;

float encodeDepth(float depth) { return SHORELINE + (1.0 - SHORELINE) * sign(depth) * sqrt(abs(depth) / DEEP); }

float decodeDepth(float stored) {
    float root = (stored - SHORELINE) / (1.0 - SHORELINE);
    return root * abs(root) * DEEP;
}

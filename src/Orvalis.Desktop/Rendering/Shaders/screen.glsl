// The vertex stage of a pass that covers its whole target.
VARYING vec2 uv;

#ifdef VERTEX
void main() {
    uv = vertexPosition.xy + 0.5;
    gl_Position = vec4(vertexPosition.xy * 2.0, 0.9999995, 1.0);
}
#endif

// Wakes and splashes, drawn on a level sea as the camera sees it, for ocean.glsl to read.
uniform sampler2D picture;
VARYING vec2 uv;
VARYING float strength;

#ifdef VERTEX
void main() {
    uv = vertexUv;
    strength = vertexColour.a;
    gl_Position = worldToClip * vec4(vertexPosition, 1.0);
}
#else
void main() { fragment = vec4(textureLod(picture, uv, 0.0).a * strength); }
#endif

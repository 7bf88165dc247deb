// A solid as the sun sees it.
#include pose
#include cutout

#ifdef VERTEX
void main() {
    mat4x3 m = pose();
    passSurface(m);
    gl_Position = worldToClip * vec4(worldPosition(m), 1.0);
}
#else
void main() { fragment = vec4(cutOut(), 1.0); }
#endif

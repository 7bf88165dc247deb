// Scenery from above, as the depth of water over it. Piers and palms stand clear of the water and are left out.
#include pose
#include cutout
#include depths
VARYING float height;

#ifdef VERTEX
void main() {
    mat4x3 m = pose();
    passSurface(m);
    vec3 world = worldPosition(m);
    height = world.y;
    gl_Position = worldToClip * vec4(world, 1.0);
}
#else
void main() {
    if (height > 0.01 && finish != GROUND && finish != MASONRY) discard;
    fragment = vec4(encodeDepth(-height));
}
#endif

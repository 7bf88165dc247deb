// Everything see-through: sprites, lines, particles, zones on the water. Colours are premultiplied.
#include pose
#include waves
uniform sampler2D picture, mask;
uniform vec4 tint, uvTransform;
uniform float coverage; // 0 when it only adds light
uniform float greyness, draped;
VARYING vec2 uv, maskUv;
VARYING vec4 colour;
VARYING vec3 haze;

#ifdef VERTEX
void main() {
    vec3 world = worldPosition(pose());
    if (draped > 0.0) {
        // Sliding it up the line of sight keeps it out of the water without moving it on screen.
        world.y = swellAt(world.xz).w;
        world = mix(world, eye, min(0.012 / max(eye.y - world.y, 1e-3), 0.2));
    }
    vec4 fog = fogAt(world);
    colour = vertexColour * tint;
    colour.a = saturate(colour.a);
    colour.rgb *= colour.a * (1.0 - fog.a);
    colour.a *= coverage;
    haze = display(fog.rgb) * fog.a * colour.a;
    uv = vertexUv * uvTransform.xy + uvTransform.zw;
    maskUv = vec2(vertexUv.x, 1.0 - vertexUv.y);
    gl_Position = worldToClip * vec4(world, 1.0);
}
#else
void main() {
    vec4 texel = texture(picture, uv);
#ifdef MASKED
    texel *= 1.0 - luma(texture(mask, maskUv).rgb);
#endif
    fragment = texel * colour;
    fragment.rgb = mix(fragment.rgb, vec3(luma(fragment.rgb)), greyness) + haze * texel.a;
}
#endif

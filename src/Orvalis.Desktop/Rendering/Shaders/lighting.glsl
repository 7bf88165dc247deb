// Sun shadows and lamps. The shadow map holds a fine view and a wide one side by side; the lowest quality has none.
uniform sampler2D shadowMap;
uniform mat4 worldToShadow[2];
uniform vec3 shadowTexel; // the share of a view that one texel takes; its size in the world, in each view
uniform float shadowStrength;
uniform vec4 lampPlaces[MOST_LAMPS]; // position, range
uniform vec4 lampLights[MOST_LAMPS];
uniform int lampCount;

const float VIEWS = 2.0;

// Stepping off the surface, by a little more than a texel, keeps it from shadowing itself.
vec3 shadowSpace(int view, vec3 world, vec3 off) {
    return (worldToShadow[view] * vec4(world + off * shadowTexel[view + 1] * 1.8, 1.0)).xyz * 0.5 + 0.5;
}

float rim(vec3 at) { return max(abs(at.x - 0.5), abs(at.y - 0.5)); }

// Picks the finer view that holds the point: its place in the map, and how far shadows have faded there.
vec4 shadowPlace(vec3 fine, vec3 wide) {
    if (rim(fine) > 0.48) return vec4(wide.x * 0.5 + 0.5, wide.yz, max(saturate(rim(wide) * 12.0 - 4.9), 1.0 - shadowStrength));
    return vec4(fine.x * 0.5, fine.yz, 1.0 - shadowStrength);
}

float sunlit(vec4 place, vec2 texels) {
#if QUALITY > 0
    float blocker = textureLod(shadowMap, place.xy + texels * shadowTexel.x / vec2(VIEWS, 1.0), 0.0).r;
    return max(step(place.z - 0.00002, blocker), place.w);
#else
    return 1.0;
#endif
}

float softlySunlit(vec4 place) {
    vec2 f = fract(place.xy * vec2(VIEWS, 1.0) / shadowTexel.x - 0.5);
    return mix(mix(sunlit(place, -f), sunlit(place, vec2(1, 0) - f), f.x),
               mix(sunlit(place, vec2(0, 1) - f), sunlit(place, vec2(1, 1) - f), f.x), f.y);
}

vec3 lamplight(vec3 world, vec3 normal) {
    vec3 light = vec3(0.0);
    for (int i = 0; i < lampCount; i++) {
        vec3 toLamp = lampPlaces[i].xyz - world;
        float range = length(toLamp) + 1e-5;
        light += lampLights[i].rgb * square(saturate(1.0 - range / lampPlaces[i].w)) * saturate(dot(normal, toLamp) / range * 0.7 + 0.3);
    }
    return light;
}

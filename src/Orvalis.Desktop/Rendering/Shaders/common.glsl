// Comes first in both stages of every shader. Lighting is linear (gamma 2) until display().
// QUALITY is the quality level; a variant's switches (CLOTH, TEXTURED, ...) are defined when they are on.
#ifdef VERTEX
#define VARYING out
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec2 vertexUv;
layout(location = 3) in vec4 vertexColour;
layout(location = 4) in float vertexFinish;
#else
#define VARYING in
out vec4 fragment;
#endif

uniform vec3 sunDirection, keyDirection, keyLight, skyLight, bounceLight;
uniform vec3 zenith, horizon, sunGlow;
uniform float fogDensity, time;
uniform float murk; // 0 on a clear day, 1 when the horizon is lost
uniform mat4 worldToClip;
uniform vec3 eye;
uniform sampler2D detail; // ripple slope (rg), foam lace (b), soft noise (a)

const float TAU = 6.2831853;

float saturate(float x) { return clamp(x, 0.0, 1.0); }
float square(float x) { return x * x; }
float luma(vec3 colour) { return dot(colour, vec3(0.3, 0.55, 0.15)); }

float hash(vec2 p) {
    vec3 q = fract(p.xyx * 0.1031);
    q += dot(q, q.yzx + 33.33);
    return fract((q.x + q.y) * q.z);
}

// Sky, reflections and fog all come from this one gradient, so the horizon never shows a seam.
vec3 skyColour(vec3 ray) {
    float low = square(square(square(1.0 - saturate(ray.y))));
    float sunward = square(square(square(saturate(dot(ray, sunDirection)))));
    return mix(mix(zenith, horizon, low), sunGlow, sunward * low * (0.25 + 0.6 * square(sunward)));
}

float fogAmount(float range) {
    float thickness = max(range * fogDensity * 0.36 - 0.07, 0.0);
    return 1.0 - 1.0 / (1.0 + thickness + thickness * thickness);
}

// The colour of the air between the eye and a point, and how much of the point it hides.
vec4 fogAt(vec3 world) { return vec4(skyColour(normalize(world - eye)), fogAmount(distance(world, eye))); }

vec3 display(vec3 light) {
    vec3 over = max(light - 0.7, 0.0);
    return sqrt(min(clamp(light, 0.0, 0.7) + 0.4 * over / (over + 0.4), 1.0));
}

// Drawn last, at the far plane, so only uncovered pixels pay for it.
#include screen
uniform sampler2D panorama;
uniform vec3 lensRight, lensUp, lensForward, cloudLit, cloudShade;
uniform float starlight, overcast, moonShadow, cloudDrift, moonUp, hazeStrength, sunStrength;
uniform vec4 moonSprite;            // colour, and how strongly it shows
uniform vec4 skyTint;               // drawn over the whole sky by its alpha

#ifndef VERTEX
const float DISC = 0.017;

float stars(vec3 ray, float turns) {
    vec2 p = vec2(turns * 420.0, ray.y * 70.0), cell = floor(p);
    float bright = square(square(hash(cell + 9.0))), off = distance(fract(p), 0.2 + 0.6 * vec2(hash(cell), hash(cell + 40.0)));
    return square(bright) * saturate(1.4 - off * 14.0) * saturate(ray.y * 14.0);
}

vec3 sunOrMoon(vec3 ray, float toSun) {
    float disc = smoothstep(DISC + 0.003, DISC - 0.003, toSun), halo = exp(-toSun * 26.0);
    vec3 sun = sunGlow * vec3(1.5, 1.2, 0.8) * halo * hazeStrength + (sunGlow + 0.08) * 4.0 * disc * sunStrength;
    float unshaded = saturate(1.0 - moonShadow + dot(ray - sunDirection, vec3(sunDirection.z, 0.3, -sunDirection.x)) * 400.0);
    vec3 moon = sunGlow * halo * 0.6 * hazeStrength + moonSprite.rgb * 1.5 * moonSprite.a * disc * max(unshaded, 1.0 - moonShadow);
    return mix(sun, moon, moonUp);
}

void main() {
    vec3 ray = normalize(lensForward + lensRight * (uv.x * 2.0 - 1.0) + lensUp * (uv.y * 2.0 - 1.0));
    float turns = atan(ray.x, ray.z) / TAU, toSun = distance(ray, sunDirection);
    vec3 clear = skyColour(ray), colour = clear;
    float clearSky = square(1.0 - overcast);
    colour += sunOrMoon(ray, toSun) * clearSky;
    // The same for every pixel, so by day the stars cost nothing.
    if (starlight * clearSky > 0.0) colour += stars(ray, turns) * starlight * clearSky;

    vec4 clouds = textureLod(panorama, vec2(turns + cloudDrift, clamp(ray.y / PANORAMA_TOP, 0.002, 0.998)), 0.0);
    colour = mix(colour, cloudLit, clouds.a * 0.45);

    // The high sheet is a few streaks on a fair day, and closes over in a storm.
    float sheet = textureLod(detail, ray.xz / (abs(ray.y) + 0.12) * 0.07 + cloudDrift * 8.0, 0.0).a;
    float sheetCover = smoothstep(0.6 - overcast * 0.6, 0.85 - overcast * 0.4, sheet) * smoothstep(0.0, mix(0.5, 0.08, overcast), ray.y);
    colour = mix(colour, mix(cloudLit, cloudShade, overcast * saturate(sheet * 2.4 - 0.5)), sheetCover * mix(0.6, 0.95, overcast));

    clouds *= mix(smoothstep(0.02, 0.14, toSun), 1.0, overcast);
    vec3 heaps = cloudShade * (clouds.g - clouds.r) + cloudLit * clouds.r + sunGlow * clouds.b * 0.7 * square(saturate(1.0 - toSun * 2.0));
    colour = colour * (1.0 - clouds.g) + heaps;

    colour = mix(colour, clear, murk * saturate(1.0 - ray.y * 2.2));
    colour = mix(colour, skyTint.rgb, skyTint.a);
    fragment = vec4(display(colour) + (hash(gl_FragCoord.xy) - 0.5) / 255.0, 1.0);
}
#endif

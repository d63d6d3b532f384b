// A lit surface that stands in the city: it takes the depth fog, and knows when the lamps are lit.
#define CUSTOM_FOG
#include "surface.glsl"
#include "depth-fog.glsl"

uniform float _NightAlpha; // 0 by day and up to 10 at night

const vec3 LAMPLIGHT = vec3(1.0, 0.66, 0.32);

float nightGlow() {
    return saturate(_NightAlpha * 0.1);
}

// Three unrelated numbers from 0 to 1 for a pair of whole numbers.
vec3 scatter(vec2 cell) {
    vec3 mixed = fract(cell.xyx * vec3(0.1031, 0.1030, 0.0973));
    mixed += dot(mixed, mixed.yxz + 33.33);
    return fract((mixed.xxy + mixed.yzz) * mixed.zyx);
}

// The same for an object in all its forms, since it goes only by where the object stands.
vec3 scatterByPlace(vec3 position) {
    return scatter(floor(position.xz + 0.371) + 4096.0);
}

// What the street lamps throw on things near the ground.
vec3 streetGlow(float height) {
    float nearness = saturate(1.0 - height / 16.0);
    return LAMPLIGHT * (nightGlow() * (0.012 + 0.2 * nearness * nearness));
}

#ifdef FRAGMENT
vec3 fog(vec3 color, Surface surface) {
    return hazed(depthFog(color, surface.position), surface.position, surface.toCamera, surface.cameraDistance);
}
#endif

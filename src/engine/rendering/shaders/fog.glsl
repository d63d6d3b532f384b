// Haze that grows with distance, glows towards the sun, and lies on the ground as mist.
#include "common.glsl"

// How much of a thing the haze hides, leaving the mist aside.
float fogAmount(float cameraDistance) {
#ifdef OVERLAY
    return 0.0;
#else
    float along = saturate((cameraDistance - fogStart) * fogRate);
    return along * (fogCurve.x + fogCurve.y * along);
#endif
}

// Metres over which the air thins by a factor of e.
const float HAZE_SCALE_HEIGHT = 450.0;

// A rational stand-in for e^-x, for x of 0 and more.
float thinning(float x) {
    return 1.0 / (1.0 + x + 0.5 * x * x);
}

// Air thins with height, so a ray that runs high passes through less haze than one along the ground, and the city seen
// from aloft keeps its colour. Towards the end of the haze the whole of it returns, so that the far plane stays hidden
// from any height. The air's density halfway up the ray stands in for its mean along it.
float thinnedDistance(float cameraDistance, float height) {
    float density = thinning(0.5 * (max(height, 0.0) + max(cameraPosition.y, 0.0)) / HAZE_SCALE_HEIGHT);
    float along = saturate((cameraDistance - fogStart) * fogRate);
    return cameraDistance * mix(density, 1.0, along * along * along);
}

float mistAmount(float height, float cameraDistance) {
    float depth = saturate((mistTop - height) * mistRate);
    return depth * (mistCurve.x + mistCurve.y * depth) * mistOpacity * min(cameraDistance * mistReachRate, 1.0);
}

// 1 straight towards the sun, from the cosine of the angle to it.
float glowAmount(float towardsSun, float tightness) {
    return 1.0 / (1.0 + (1.0 - towardsSun) * tightness);
}

// The haze that a ray looking down passes through lies over the shaded ground, not against the bright horizon, and
// is a deeper blue: so from aloft the horizon stands out as the palest line, with the sky above it and the far city
// below. The sky's own veil takes the same tint under the horizon, and the two meet unseen at the far plane.
const vec3 HAZE_BELOW = vec3(0.7, 0.82, 1.0);

vec3 hazeAlong(vec3 air, float rayHeight) {
    return air * mix(vec3(1.0), HAZE_BELOW, saturate(-6.0 * rayHeight));
}

// A colour as it looks through all of the air between it and the camera.
vec3 hazed(vec3 color, vec3 position, vec3 toCamera, float cameraDistance) {
#ifdef OVERLAY
    return color;
#else
    vec3 air = fogColor + fogGlow * glowAmount(-dot(toCamera, sunDirection), fogGlowTightness);
    air = hazeAlong(air, -toCamera.y);
    float hidden = fogAmount(thinnedDistance(cameraDistance, position.y));
    return mix(air, color, (1.0 - hidden) * (1.0 - mistAmount(position.y, cameraDistance)));
#endif
}

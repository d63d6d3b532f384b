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

float mistAmount(float height, float cameraDistance) {
    float depth = saturate((mistTop - height) * mistRate);
    return depth * (mistCurve.x + mistCurve.y * depth) * mistOpacity * min(cameraDistance * mistReachRate, 1.0);
}

// 1 straight towards the sun, from the cosine of the angle to it.
float glowAmount(float towardsSun, float tightness) {
    return 1.0 / (1.0 + (1.0 - towardsSun) * tightness);
}

// A colour as it looks through all of the air between it and the camera.
vec3 hazed(vec3 color, vec3 position, vec3 toCamera, float cameraDistance) {
#ifdef OVERLAY
    return color;
#else
    vec3 haze = fogColor + fogGlow * glowAmount(-dot(toCamera, sunDirection), fogGlowTightness);
    return mix(haze, color, (1.0 - fogAmount(cameraDistance)) * (1.0 - mistAmount(position.y, cameraDistance)));
#endif
}

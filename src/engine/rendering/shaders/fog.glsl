// Haze that grows with distance.
#include "common.glsl"

// How much of a thing the haze hides. It gathers quickly at first and closes gently, like real air.
float fogAmount(float cameraDistance) {
#ifdef OVERLAY
    return 0.0;
#else
    float along = saturate((cameraDistance - fogStart) * fogRate);
    return along * (2.0 - along);
#endif
}

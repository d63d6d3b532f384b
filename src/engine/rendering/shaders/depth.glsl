// The depth of the opaque scene, for transparent materials and image effects. Reading it from a transparent material
// costs one copy of the depth buffer in that frame.
#include "common.glsl"

uniform sampler2D _SceneDepth;

// Metres ahead of the camera, from a stored depth.
float linearDepth(float stored) {
    return (depthDecoding.x * stored + depthDecoding.y) / (depthDecoding.z * stored + depthDecoding.w);
}

// 1 at the near plane, and exactly 0 for the sky.
float storedDepth(vec2 viewport) {
    return textureLod(_SceneDepth, viewport, 0.0).r;
}

float sceneDepth(vec2 viewport) {
    return linearDepth(storedDepth(viewport));
}

vec3 scenePosition(vec2 viewport) {
    return cameraPosition + viewToWorldDirection(viewPositionAt(viewport, sceneDepth(viewport)));
}

#ifdef FRAGMENT
// Metres between the pixel being drawn and the opaque thing behind it: for soft particles and shore foam.
float gapToScene() {
#ifdef OVERLAY
    return farPlane;
#else
    return sceneDepth(gl_FragCoord.xy * viewTexel) - linearDepth(gl_FragCoord.z);
#endif
}
#endif

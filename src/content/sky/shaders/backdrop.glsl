// For things that lie on the sky: behind all that is opaque, however near the far plane is.
#include "common.glsl"

vec4 toBackdropClip(vec3 fromCamera) {
    vec4 clip = viewProjection * vec4(fromCamera, 0.0);
    return vec4(clip.xy, clip.w * (FAR_CLIP_DEPTH + 1e-6), clip.w);
}

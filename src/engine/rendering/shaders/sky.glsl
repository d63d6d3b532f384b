// Both stages of a sky, which is shaded only where nothing opaque was drawn. The file that includes this one supplies,
// for the fragment stage,
//
//     vec3 skyColor(vec3 direction)
#pragma state cull=off depthWrite=off
#include "common.glsl"

varying vec3 skyRay;

#ifdef VERTEX
layout(location = 0) in vec3 meshPosition;

void main() {
    vec2 across = meshPosition.xy * mix(vec2(1.0), viewHalfExtents, perspective);
    skyRay = viewToWorldDirection(vec3(across, 1.0));
    gl_Position = vec4(meshPosition.xy, FAR_CLIP_DEPTH, 1.0);
}
#endif

#ifdef FRAGMENT
out vec4 fragmentColor;

vec3 skyColor(vec3 direction);

void main() {
    fragmentColor = vec4(skyColor(normalize(skyRay)), 1.0);
}
#endif

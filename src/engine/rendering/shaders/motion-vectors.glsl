// How far each pixel has moved since the last frame: first as if the world stood still, then for a thing that moved.
#pragma state cull=off depthTest=always depthWrite=off
#pragma pass Camera
#pragma pass Object
#include "vertex.glsl"
#include "depth.glsl"

#ifdef VERTEX
void main() {
#ifdef PASS_CAMERA
    gl_Position = vec4(meshPosition.xy, 0.0, 1.0);
#else
    gl_Position = toClip(toWorld(meshPosition));
#endif
}
#endif

#ifdef FRAGMENT
uniform mat4 _ToPreviousClip; // from a world position less the camera's

out vec4 fragmentColor;

void main() {
    vec2 viewport = gl_FragCoord.xy * viewTexel;
    float depth = sceneDepth(viewport);
#ifdef PASS_OBJECT
    // Loose enough for a material that moves its vertices a little.
    if (abs(linearDepth(gl_FragCoord.z) - depth) > 0.05 + 0.002 * depth) {
        discard;
    }
#endif
    vec4 previous = _ToPreviousClip * vec4(viewToWorldDirection(viewPositionAt(viewport, depth)), 1.0);
    vec2 before = previous.xy / max(previous.w, 1e-3) * 0.5 + 0.5;
    fragmentColor = vec4(clamp(viewport - viewJitter - before, -1.0, 1.0), 0.0, 0.0);
}
#endif

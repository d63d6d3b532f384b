// The cool gloom that gathers deep between the buildings, and that reaches higher as the camera climbs.
#include "common.glsl"

// The height of its base; its depth as seen from the ground and from aloft; and the camera's height that counts as aloft.
uniform vec4 _depth_fog = vec4(-1000.0, 50.0, 200.0, 250.0);
uniform float _depth_invert;

vec3 depthFog(vec3 color, vec3 position) {
    const vec3 GLOOM = vec3(0.72, 0.77, 0.87);
    float aloft = saturate(cameraPosition.y / max(_depth_fog.w, 1.0));
    float depth = saturate(1.0 - (position.y - _depth_fog.x) / max(mix(_depth_fog.y, _depth_fog.z, aloft), 1.0));
    depth *= depth;
    return color * mix(vec3(1.0), GLOOM, mix(depth, 1.0 - depth, _depth_invert) * (0.3 + 0.7 * aloft));
}

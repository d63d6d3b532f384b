// Copies one direction's picture into its part of a ReflectionProbe's texture.
#include "blit.glsl"
#include "probe.glsl"

#ifdef FRAGMENT
uniform mat4 _WorldToFace;

void main() {
    vec3 direction = mat3(_WorldToFace) * probeDirection(uv);
    if (max(abs(direction.x), abs(direction.y)) > direction.z + 1e-4) {
        discard;
    }
    fragmentColor = source(direction.xy / direction.z * 0.5 + 0.5);
}
#endif

// The shaft of light under a street lamp. It thins towards its outline and its foot, and is gone close to the camera.
#pragma queue transparent
#pragma state blend=additive depthWrite=off
#include "vertex.glsl"

varying vec4 tint;
varying float facing;

#ifdef VERTEX
uniform vec4 _Color = vec4(1.0);
uniform float _Reach = 120.0; // the distance at which it has faded away

void main() {
    vec3 world = toWorld(meshPosition);
    vec3 toCamera = cameraPosition - world;
    float away = length(toCamera);
    tint = vertexColor() * _Color;
    tint.a *= saturate(away * 0.15 - 0.4) * saturate(3.0 - 3.0 * away / _Reach);
    facing = dot(toWorldNormal(meshNormal), toCamera) / away;
    gl_Position = toClip(world);
}
#endif

#ifdef FRAGMENT
out vec4 fragmentColor;

void main() {
#ifdef SHADOW_PASS
    discard;
#else
    float body = saturate(facing * 1.3 - 0.3);
    fragmentColor = vec4(tint.rgb, tint.a * tint.a * body * body);
#endif
}
#endif

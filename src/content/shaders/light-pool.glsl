// Light that a lamp lays on the ground: added to what lies below, faded by the alpha of its corners, and gone close
// to the camera and far from it.
#pragma queue transparent
#pragma state blend=additive depthWrite=off cull=off
#include "vertex.glsl"

varying vec4 tint;

#ifdef VERTEX
uniform vec4 _Color = vec4(1.0);
uniform float _Reach = 120.0; // the distance at which it has faded away

void main() {
    vec3 world = toWorld(meshPosition);
    float away = length(cameraPosition - world);
    tint = vertexColor() * _Color;
    tint.a *= saturate(away * 0.3 - 0.3) * saturate(3.0 - 3.0 * away / _Reach);
    gl_Position = toClip(world);
}
#endif

#ifdef FRAGMENT
out vec4 fragmentColor;

void main() {
#ifdef SHADOW_PASS
    discard;
#else
    fragmentColor = tint;
#endif
}
#endif

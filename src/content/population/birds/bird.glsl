// Birds. The second texture coordinate's x says how far out along a wing a vertex lies, with its sign for the side; a
// flying bird beats its wings about its back, and a resting one bobs its head, each at its own phase "_Offset".
#define CUSTOM_SHAPE
#include "surface.glsl"

#ifdef VERTEX
uniform float _Offset = 0.0; // 0 to 1, a share of one beat
uniform float _Flap = 0.0; // 1 in flight
uniform float _BeatsPerSecond = 4.5;

const float SHOULDER = 0.04;

void shape(inout Vertex vertex) {
    float wing = abs(meshUv1.x);
    float phase = (gameTime * _BeatsPerSecond + _Offset) * 6.2831853;
    vec3 local = meshPosition;

    // A wing turns about its shoulder, from 50 degrees up to 35 down; at rest it lies folded along the back.
    float side = sign(local.x);
    float out_ = max(abs(local.x) - SHOULDER * 0.8, 0.0) * wing;
    float angle = (0.26 + 0.6 * sin(phase)) * _Flap;
    float folded = mix(0.18, 1.0, _Flap);
    local.x = mix(local.x, side * (SHOULDER * 0.8 + out_ * cos(angle) * folded), wing);
    local.y += out_ * sin(angle) + wing * (1.0 - _Flap) * 0.012;
    local.z -= wing * (1.0 - _Flap) * out_ * 0.6;

    float head = meshUv1.y; // 1 on the head, which bobs as a resting bird walks
    local.zy += head * (1.0 - _Flap) * vec2(0.014, -0.008) * max(sin(phase * 0.4), 0.0);
    vertex.position = toWorld(local);
}
#endif

#ifdef FRAGMENT
void paint(inout Surface surface) {
    surface.rim = 0.3;
}
#endif

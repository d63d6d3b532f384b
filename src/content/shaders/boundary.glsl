// The wall round the play area: a lattice of light that shows only near the hero, and in a ripple where he touches it.
#pragma queue transparent
#pragma state blend=alpha cull=off depthWrite=off
#include "vertex.glsl"

varying vec3 place;
varying vec3 fromRipple;
varying vec2 metres;

uniform vec4 _RippleData = vec4(0.0, 0.0, 0.0, -1.0);

#ifdef VERTEX
void main() {
    place = toWorld(meshPosition);
    fromRipple = meshPosition - _RippleData.xyz;
    metres = meshUv0.xy;
    gl_Position = toClip(place);
}
#endif

#ifdef FRAGMENT
uniform vec4 _Color = vec4(1.0);
uniform vec4 _VeskPosition;
uniform float _RippleDuration = 1.25;

out vec4 fragmentColor;

const float SEEN_WITHIN = 45.0;
const float RIPPLE_REACH = 30.0;

void main() {
    float near = saturate(1.0 - distance(place, _VeskPosition.xyz) / SEEN_WITHIN);
    float age = _RippleData.w / _RippleDuration;
    float ring = saturate(1.0 - abs(length(fromRipple) - sqrt(max(age, 0.0)) * RIPPLE_REACH) * 0.45) * (1.0 - age) * step(0.0, age);
    vec2 cell = abs(fract(vec2(metres.x + metres.y, metres.x - metres.y) * 0.25) - 0.5);
    float lattice = smoothstep(0.455, 0.49, max(cell.x, cell.y));
    fragmentColor = vec4(_Color.rgb * 1.6, saturate(near * near * (0.12 + 0.6 * lattice) + ring * (0.35 + lattice)));
}
#endif

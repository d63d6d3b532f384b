// The base of the on-screen stick, drawn on a plain quad: a dark disc with a rim, which brightens toward where the stick
// is pushed.
#include "ui.glsl"

uniform vec4 _Center2 = vec4(0.5, 0.5, 0.0, 0.0); // the knob's centre in the disc, from 0 to 1 on each axis
uniform vec4 _Lit = vec4(1.0, 0.66, 0.38, 1.0);
uniform vec4 _Rim = vec4(1.0, 1.0, 1.0, 0.2);

#ifdef FRAGMENT
void main() {
    float radius = length(uv0.xy - 0.5) * 2.0;
    float edge = fwidth(radius);
    float inside = 1.0 - smoothstep(1.0 - edge, 1.0, radius);
    float rim = smoothstep(0.94 - edge, 0.94, radius) * inside;
    float reach = saturate(length(_Center2.xy - 0.5) * 2.0);
    float nearKnob = 1.0 - smoothstep(0.0, 0.55, distance(uv0.xy, _Center2.xy));
    vec3 color = mix(tint.rgb, _Lit.rgb, nearKnob * reach * 0.6);
    color = mix(color, _Rim.rgb, rim * _Rim.a);
    fragmentColor = finish(vec4(color, tint.a * inside));
}
#endif

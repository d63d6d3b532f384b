// A control of the HUD, which the player's opacity option fades. The HUD gives each control material its own copy.
#pragma name "Brightmoor/UI/Button_01"
#include "ui.glsl"

uniform float _Opacity = 1.0;

#ifdef FRAGMENT
void main() {
    vec4 color = texture(_MainTex, uv0.xy) * tint;
    fragmentColor = finish(vec4(color.rgb, color.a * _Opacity));
}
#endif

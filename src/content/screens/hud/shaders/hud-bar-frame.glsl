// The rim round the health and energy bars, in the hero's cape colour, which flushes red when his energy runs out.
#include "ui.glsl"

uniform vec4 _CapeColor = vec4(1.0);

#ifdef FRAGMENT
void main() {
    vec4 rim = texture(_MainTex, uv0.xy) * tint;
    fragmentColor = finish(vec4(rim.rgb * _CapeColor.rgb, rim.a * _CapeColor.a));
}
#endif

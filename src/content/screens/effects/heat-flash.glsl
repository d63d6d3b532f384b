// A police light that spills in from the left and right edges of the screen.
#include "ui.glsl"

uniform vec4 _Light;
uniform float _Side; // 0 for the left edge, 1 for the right

#ifdef FRAGMENT
void main() {
    vec2 fromLamp = vec2(abs(uv0.x - _Side), (uv0.y - 0.5) * 1.25);
    float glow = saturate(1.0 - length(fromLamp));
    vec3 color = mix(_Light.rgb, vec3(1.0), 0.35 * glow * glow * glow * glow);
    fragmentColor = finish(vec4(color, glow * glow) * tint);
}
#endif

// The bright part of the picture for the cheap bloom: what lies above `threshold`, raised again to the full range.
#include "blit.glsl"

#ifdef FRAGMENT
uniform float threshold;
uniform float pullup;

void main() {
    // Four taps round the middle of each small pixel, so that what is shrunk away still counts.
    vec2 reach = _MainTexel.xy;
    vec3 light = (source(uv + reach) + source(uv - reach) + source(uv + vec2(reach.x, -reach.y))
        + source(uv - vec2(reach.x, -reach.y))).rgb * 0.25;
    fragmentColor = vec4(max(light - threshold, 0.0) * pullup, 1.0);
}
#endif

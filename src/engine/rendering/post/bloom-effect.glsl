// The passes of BloomEffect.
#include "blit.glsl"
#pragma pass Extract
#pragma pass Shrink
#pragma pass Widen blend=alpha
#pragma pass Add blend=additive

#ifdef FRAGMENT
uniform vec2 _Threshold; // and the width of its knee
uniform float _Weight;

// Keeps one very bright pixel from flashing as it comes and goes.
const float BRIGHTEST = 24.0;

vec3 aroundHere(float texels) {
    vec2 reach = _MainTexel.xy * texels;
    vec2 other = vec2(reach.x, -reach.y);
    return (source(uv + reach) + source(uv - reach) + source(uv + other) + source(uv - other)).rgb * 0.25;
}

void main() {
#if defined(PASS_EXTRACT)
    vec3 light = clamp(source(uv).rgb, 0.0, BRIGHTEST);
    float brightness = max(light.r, max(light.g, light.b));
    float knee = clamp(brightness - _Threshold.x + _Threshold.y, 0.0, 2.0 * _Threshold.y);
    float excess = max(knee * knee / (4.0 * _Threshold.y), brightness - _Threshold.x);
    fragmentColor = vec4(light * (excess / max(brightness, 1e-4)), 1.0);
#elif defined(PASS_SHRINK)
    fragmentColor = vec4(aroundHere(0.9), 1.0);
#elif defined(PASS_WIDEN)
    fragmentColor = vec4(aroundHere(0.7), _Weight);
#else
    fragmentColor = vec4(source(uv).rgb * _Weight, 1.0);
#endif
}
#endif

// The sea and the river: opaque, paler over the shallows, with foam that runs up to the shore. Its waves come from a
// mip-mapped texture, so they lie flat in the distance instead of sparkling. FINE_WAVES adds two finer sets of ripples,
// which break the sky's reflection into glints, and laces the foam into streaks behind each breaker.
#pragma queue 2420
#pragma state cull=off
#include "surface.glsl"

#ifdef FRAGMENT
uniform sampler2D _Grain; // green is soft blotches; blue and alpha are the slope of waves
uniform sampler2D _Shore; // the distance from the shore
uniform vec4 _ShoreMapping; // the world to its coordinates, then the metres at 0 and the metres that it spans

const vec3 DEEP = vec3(0.008, 0.105, 0.2);
const vec3 SHALLOW = vec3(0.04, 0.36, 0.38);
const vec3 FOAM = vec3(0.85, 0.9, 0.9);

void paint(inout Surface surface) {
    vec2 at = surface.position.xz;
    vec4 swell = texture(_Grain, at / 170.0 + gameTime * vec2(0.002, 0.008));
    vec4 waves = texture(_Grain, mat2(0.8, 0.6, -0.6, 0.8) * at / 47.0 + gameTime * vec2(-0.014, 0.011));
    vec2 slope = swell.ba + waves.ba - 1.0;
#ifdef FINE_WAVES
    vec4 ripples = texture(_Grain, at / 11.0 + gameTime * vec2(0.04, 0.025));
    vec4 wavelets = texture(_Grain, mat2(0.6, -0.8, 0.8, 0.6) * at / 4.3 + gameTime * vec2(-0.05, 0.06));
    slope += (ripples.ba - 0.5) * 1.1 + (wavelets.ba - 0.5) * 0.8;
#endif
    float offshore = texture(_Shore, at * _ShoreMapping.x + _ShoreMapping.y).a * _ShoreMapping.w + _ShoreMapping.z;
    float shallowness = saturate(1.0 - offshore / 70.0);

    float surf = offshore + (waves.g + swell.g - 1.0) * 7.0;
    float breaker = 1.0 - abs(fract(surf / 9.0 + gameTime * 0.13) - 0.5) * 2.0;
    float foam = saturate((breaker * 0.55 + 0.4 * waves.r - surf * 0.03 - 0.42) * 7.0) + saturate(2.2 - surf);
#ifdef FINE_WAVES
    float lace = saturate((breaker - 0.45) * 3.0) * saturate(ripples.g * 2.6 - 0.9) * saturate(1.0 - surf / 40.0);
    foam = max(foam, lace);
#endif
    foam = saturate(foam) * saturate(1.3 - surface.cameraDistance / 1100.0) * 0.8;

    vec3 body = mix(DEEP, SHALLOW, shallowness * shallowness) * (1.0 + 0.55 * slope.y);
    surface.albedo = mix(body, FOAM, foam);
    surface.normal = normalize(vec3(slope.x * 0.4, 1.0, slope.y * 0.4));
    surface.gloss = 0.92 * (1.0 - foam);
}
#endif

// The menu blur and the blur of a hit. Smear is one pass of the blur: a soft smear along `offset`, in units of the
// picture's height, from -offset to +offset; alternating upright and sideways passes make it round. Blend lays the
// blurred picture over the sharp one: all of it behind a menu, and towards the edges alone for a hit, so that the
// middle of the picture, where the hero is, stays readable. Shrink halves the picture first, averaging every pixel
// of it, so that no thin line can fall between the smear's taps and print itself as stripes.
#pragma pass Smear
#pragma pass Blend
#pragma pass Shrink
#include "blit.glsl"

#ifdef FRAGMENT
#ifdef PASS_SMEAR
uniform vec4 offset;

const int TAPS = 6;

void main() {
    // Taps spaced evenly would print the picture again at each of them, as stripes; each pixel shifts its own.
    vec2 step = offset.xy * vec2(_MainTexel.x * _MainTexel.w, 1.0) / float(TAPS);
    vec2 shift = step * (pixelNoise(gl_FragCoord.xy) - 0.5);
    vec4 sum = source(uv + shift);
    float total = 1.0;
    for (int tap = 1; tap <= TAPS; tap++) {
        float weight = exp(-2.0 * float(tap * tap) / float(TAPS * TAPS));
        sum += (source(uv + shift + step * float(tap)) + source(uv + shift - step * float(tap))) * weight;
        total += 2.0 * weight;
    }
    fragmentColor = sum / total;
}
#elif defined(PASS_SHRINK)
void main() {
    // Four filtered taps, each between four pixels, cover the four by four pixels round the target's one.
    vec2 texel = _MainTexel.xy;
    fragmentColor = 0.25 * (source(uv + texel * vec2(-1.0, -1.0)) + source(uv + texel * vec2(1.0, -1.0))
        + source(uv + texel * vec2(-1.0, 1.0)) + source(uv + texel * vec2(1.0, 1.0)));
}
#else
uniform sampler2D _Sharp;
uniform vec4 _Blend; // the share of the blur that a hit makes, then the applied strength

void main() {
    vec2 fromMiddle = (uv - 0.5) * vec2(_MainTexel.z * _MainTexel.y, 1.0);
    float towardsEdge = saturate((length(fromMiddle) - 0.22) / 0.48);
    float hit = towardsEdge * towardsEdge * saturate(_Blend.y * 2.0);
    float amount = mix(1.0, hit, _Blend.x);
    fragmentColor = mix(texture(_Sharp, uv), source(uv), amount);
}
#endif
#endif

// One pass of the menu blur: a soft smear along `offset`, in units of the picture's height, from -offset to +offset.
// Alternating upright and sideways passes make it round.
#include "blit.glsl"

#ifdef FRAGMENT
uniform vec4 offset;

const int TAPS = 3;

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
#endif

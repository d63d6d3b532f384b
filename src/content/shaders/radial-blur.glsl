// Smears the picture towards its edges, and leaves the hero in its middle sharp. Only the rim smears, and only a few
// pixels: the speed lines tell of the speed, and a skyline that smears across a third of the picture looks unfocused.
#include "blit.glsl"

#ifdef FRAGMENT
uniform float _Strength;
uniform vec4 _Center;

// Few taps far apart would show as copies of the picture side by side; these lie close enough, each pixel starting
// at its own place among them, to blend into one streak.
const int TAPS = 5;

void main() {
    vec2 outward = uv - _Center.xy;
    vec2 reach = outward * (_Strength * smoothstep(0.1, 0.45, dot(outward, outward)) * 0.035);
    vec2 step = reach * (2.0 / float(TAPS));
    vec2 first = uv - step * pixelNoise(gl_FragCoord.xy);
    vec4 sum = vec4(0.0);
    for (int tap = 0; tap < TAPS; tap++) {
        sum += source(first - step * float(tap));
    }
    fragmentColor = sum / float(TAPS);
}
#endif

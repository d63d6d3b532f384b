// From linear light to what a screen can show.
#include "common.glsl"

// A rational fit to the ACES curve: a gentle toe, lively mid-tones, and highlights that roll off instead of clipping.
vec3 filmic(vec3 light) {
    vec3 x = clamp(light * 0.8, 0.0, 64.0);
    return saturate(x * (2.51 * x + 0.03) / (x * (2.43 * x + 0.59) + 0.14));
}

// Hides the bands that eight bits would leave in a sky.
vec3 dither(vec3 display, vec2 pixel) {
    return display + (pixelNoise(pixel) - 0.5) / 255.0;
}

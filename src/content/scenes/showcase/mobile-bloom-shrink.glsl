// The first pass of the small bloom: what is brighter than the threshold, lifted back to full range, from the light
// before the tone map, so that a light brighter than white glows more than a wall that the tone map makes white.
#include "blit.glsl"
#include "filmic.glsl"

#ifdef FRAGMENT
uniform float threshold = 0.5;
uniform float pullup = 2.0;
uniform float exposure = 1.0;

// The most that a light brighter than white counts for, in whites: more, and the blur's reach would show as a square
// round a lamp.
const float BRIGHTEST = 4.0;

// One filtered tap between four pixels, past the threshold.
vec3 bright(vec2 at) {
    // The threshold is taken from the brightest channel of the finished colour, as the picture will show it, and the
    // colour scaled as a whole, so the glow keeps its hue.
    vec3 light = source(at).rgb * exposure;
    vec3 color = toDisplay(filmic(light));
    float brightness = max(color.r, max(color.g, color.b));
    float strength = clamp(max(light.r, max(light.g, light.b)), 1.0, BRIGHTEST);
    return color * (max(brightness - threshold, 0.0) * pullup * strength / max(brightness, 1e-4));
}

void main() {
    // Four taps cover the four by four pixels of the quarter-size target's one, so that a small lamp is never missed
    // between them, nor flickers as it moves.
    vec2 texel = _MainTexel.xy;
    vec3 sum = bright(uv + texel * vec2(-1.0, -1.0)) + bright(uv + texel * vec2(1.0, -1.0))
        + bright(uv + texel * vec2(-1.0, 1.0)) + bright(uv + texel * vec2(1.0, 1.0));
    fragmentColor = vec4(sum * 0.25, 1.0);
}
#endif

// The first pass of the small bloom: what is brighter than the threshold, lifted back to full range.
#include "blit.glsl"

#ifdef FRAGMENT
uniform float threshold = 0.5;
uniform float pullup = 2.0;

// One filtered tap between four pixels, past the threshold.
vec3 bright(vec2 at) {
    // The threshold is taken from the brightest channel and the colour scaled as a whole, so the glow keeps its hue.
    vec3 color = source(at).rgb;
    float brightness = max(color.r, max(color.g, color.b));
    return color * (max(brightness - threshold, 0.0) * pullup / max(brightness, 1e-4));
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

// The first pass of the small bloom: what is brighter than the threshold, lifted back to full range.
#include "blit.glsl"

#ifdef FRAGMENT
uniform float threshold = 0.5;
uniform float pullup = 2.0;

void main() {
    // The threshold is taken from the brightest channel and the colour scaled as a whole, so the glow keeps its hue.
    vec3 color = source(uv).rgb;
    float brightness = max(color.r, max(color.g, color.b));
    fragmentColor = vec4(color * (max(brightness - threshold, 0.0) * pullup / max(brightness, 1e-4)), 1.0);
}
#endif

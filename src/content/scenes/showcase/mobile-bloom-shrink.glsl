// The first pass of the small bloom: what is brighter than the threshold, lifted back to full range.
#include "blit.glsl"

#ifdef FRAGMENT
uniform float threshold = 0.5;
uniform float pullup = 2.0;

void main() {
    vec3 color = source(uv).rgb;
    fragmentColor = vec4(max(color - threshold, 0.0) * pullup, 1.0);
}
#endif

// One way of the small bloom's blur: seven taps along the offset, in viewport units.
#include "blit.glsl"

#ifdef FRAGMENT
uniform vec2 offset;

void main() {
    vec2 step = offset / 3.0;
    vec3 sum = source(uv).rgb * 0.2;
    sum += (source(uv + step).rgb + source(uv - step).rgb) * 0.18;
    sum += (source(uv + 2.0 * step).rgb + source(uv - 2.0 * step).rgb) * 0.13;
    sum += (source(uv + 3.0 * step).rgb + source(uv - 3.0 * step).rgb) * 0.09;
    fragmentColor = vec4(sum, 1.0);
}
#endif

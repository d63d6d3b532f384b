// One pass of the cheap bloom's blur, along `offset`, in units of the picture's height.
#include "blit.glsl"

#ifdef FRAGMENT
uniform vec4 offset;

void main() {
    vec2 step = offset.xy * vec2(_MainTexel.x * _MainTexel.w, 1.0) * 0.5;
    fragmentColor = source(uv) * 0.4 + (source(uv + step) + source(uv - step)) * 0.2
        + (source(uv + 2.0 * step) + source(uv - 2.0 * step)) * 0.1;
}
#endif

// Smears the picture towards its edges, and leaves the hero in its middle sharp.
#include "blit.glsl"

#ifdef FRAGMENT
uniform float _Strength;
uniform vec4 _Center;

void main() {
    vec2 outward = uv - _Center.xy;
    vec2 reach = outward * (_Strength * saturate(dot(outward, outward) * 2.2 - 0.06) * 0.16);

    // Three samples would show as three pictures, unless each pixel takes them at other places.
    vec2 first = uv - reach * pixelNoise(gl_FragCoord.xy);
    fragmentColor = (source(first) + source(first - reach) + source(first - 2.0 * reach)) / 3.0;
}
#endif

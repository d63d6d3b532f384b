// Lays the cheap bloom's glow over the picture in `_ColorBuffer`.
#include "blit.glsl"

#ifdef FRAGMENT
uniform sampler2D _ColorBuffer;
uniform float intensity;

void main() {
    vec3 picture = texture(_ColorBuffer, uv).rgb;
    fragmentColor = vec4(saturate(picture + source(uv).rgb * intensity), 1.0);
}
#endif

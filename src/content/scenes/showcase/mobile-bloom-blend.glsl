// The last pass of the small bloom: the blurred glow added over the picture, which arrives as _ColorBuffer.
#include "blit.glsl"

#ifdef FRAGMENT
uniform sampler2D _ColorBuffer;
uniform float intensity = 1.0;

void main() {
    vec3 picture = texture(_ColorBuffer, uv).rgb;
    vec3 glow = source(uv).rgb * intensity;
    fragmentColor = vec4(picture + glow * (1.0 - picture * 0.5), 1.0);
}
#endif

// The last pass of the small bloom: the blurred glow added over the picture, which arrives as _ColorBuffer.
#include "blit.glsl"

#ifdef FRAGMENT
uniform sampler2D _ColorBuffer;
uniform float intensity = 1.0;

void main() {
    vec3 picture = texture(_ColorBuffer, uv).rgb;
    vec3 glow = source(uv).rgb * intensity;
    // Eased by the picture's brightness as one, never channel by channel, which would tint the glow.
    float brightness = max(picture.r, max(picture.g, picture.b));
    fragmentColor = vec4(picture + glow * (1.0 - clamp(brightness, 0.0, 1.0) * 0.5), 1.0);
}
#endif

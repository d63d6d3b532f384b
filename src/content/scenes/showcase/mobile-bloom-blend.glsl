// The last pass of the small bloom: the blurred glow added over the picture, which arrives as _ColorBuffer.
#include "blit.glsl"

#ifdef FRAGMENT
uniform sampler2D _ColorBuffer;
uniform float intensity = 1.0;

void main() {
    vec3 picture = texture(_ColorBuffer, uv).rgb;
    vec3 glow = source(uv).rgb * intensity;
    // A strong glow is eased towards full strength, never past it, so that a faint halo can be lifted without the
    // glow beside a large bright shape becoming a flat wash.
    glow /= 1.0 + max(glow.r, max(glow.g, glow.b));
    // Eased by the picture's brightness as one, never channel by channel, which would tint the glow, and by its square,
    // more than light through a screen: so even the strong glow of a light far brighter than white fades towards white
    // over a bright sky without reaching it, and the sun's disc keeps its size rather than swelling into the sky and
    // over the roofs in front of it.
    float darkness = 1.0 - clamp(max(picture.r, max(picture.g, picture.b)), 0.0, 1.0);
    fragmentColor = vec4(picture + glow * darkness * darkness, 1.0);
}
#endif

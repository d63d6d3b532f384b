// Colour emoji. Their pages are premultiplied and have no mipmaps, so a small one averages a grid of samples.
#include "ui.glsl"
#pragma state blend=premultiplied

#ifdef FRAGMENT
const float MOST_SAMPLES_ACROSS = 6.0;

void main() {
    vec2 right = dFdx(uv0.xy);
    vec2 up = dFdy(uv0.xy);
    float texelsAcross = max(length(right), length(up)) * float(textureSize(_MainTex, 0).x);

    // A bilinear sample already averages two texels each way.
    float samples = clamp(ceil(texelsAcross / 2.0), 1.0, MOST_SAMPLES_ACROSS);
    vec4 sum = vec4(0.0);
    for (float y = 0.5; y < samples; y++) {
        for (float x = 0.5; x < samples; x++) {
            sum += textureLod(_MainTex, uv0.xy + right * (x / samples - 0.5) + up * (y / samples - 0.5), 0.0);
        }
    }

    fragmentColor = sum * (tint.a * clipFade() / (samples * samples));
}
#endif

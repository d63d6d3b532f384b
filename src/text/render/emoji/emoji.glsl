// Colour emoji. Their pages are premultiplied and have no mipmaps, so a small one averages a grid of samples.
// TODO: Obey the canvas's soft rectangle clipping, as the text shader does.
#pragma queue transparent
#pragma state blend=premultiplied cull=off depthWrite=off
#include "vertex.glsl"

varying float opacity;
varying vec2 uv;

#ifdef VERTEX
void main() {
    opacity = vertexColor().a;
    uv = meshUv0.xy;
    gl_Position = toClip(toWorld(meshPosition));
}
#endif

#ifdef FRAGMENT
const float MOST_SAMPLES_ACROSS = 6.0;

uniform sampler2D _MainTex;

out vec4 fragmentColor;

void main() {
    vec2 right = dFdx(uv);
    vec2 up = dFdy(uv);
    float texelsAcross = max(length(right), length(up)) * float(textureSize(_MainTex, 0).x);

    // A bilinear sample already averages two texels each way.
    float samples = clamp(ceil(texelsAcross / 2.0), 1.0, MOST_SAMPLES_ACROSS);
    vec4 sum = vec4(0.0);
    for (float y = 0.5; y < samples; y++) {
        for (float x = 0.5; x < samples; x++) {
            sum += textureLod(_MainTex, uv + right * (x / samples - 0.5) + up * (y / samples - 0.5), 0.0);
        }
    }
    fragmentColor = sum * (opacity / (samples * samples));
}
#endif

// The character preview's picture, which comes and goes in a scatter of warm sparks: _Dissolve 0 shows it whole and
// 1 hides it. The picture's alpha is the figure's own, so only he dissolves, never the panel behind him.
#pragma name "Brightmoor/UI/Dissolve"
#include "ui.glsl"

uniform float _Dissolve;
uniform vec4 _EdgeColor = vec4(1.0, 0.66, 0.38, 1.0);

#ifdef FRAGMENT
float hash(vec2 cell) {
    return fract(sin(dot(cell, vec2(127.1, 311.7))) * 43758.5453);
}

float noise(vec2 point) {
    vec2 cell = floor(point);
    vec2 part = fract(point);
    vec2 blend = part * part * (3.0 - 2.0 * part);
    float a = hash(cell);
    float b = hash(cell + vec2(1.0, 0.0));
    float c = hash(cell + vec2(0.0, 1.0));
    float d = hash(cell + vec2(1.0, 1.0));
    return mix(mix(a, b, blend.x), mix(c, d, blend.x), blend.y);
}

void main() {
    vec4 color = texture(_MainTex, uv0.xy) * tint;
    vec2 place = screenPoint / 18.0;
    float grain = 0.65 * noise(place) + 0.35 * noise(place * 2.7 + 3.1);

    // Rising from the feet: the top of the picture goes last.
    float threshold = _Dissolve * 1.25 - 0.12 + 0.1 * uv0.y;
    float edge = smoothstep(threshold, threshold + 0.08, grain);
    float rim = (1.0 - smoothstep(threshold + 0.02, threshold + 0.14, grain)) * step(0.001, _Dissolve) * (1.0 - step(0.999, _Dissolve));
    color.rgb = mix(color.rgb, _EdgeColor.rgb, rim * 0.85);
    color.a *= edge;
    fragmentColor = finish(color);
}
#endif

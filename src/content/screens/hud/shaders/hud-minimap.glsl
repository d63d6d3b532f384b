// The HUD's minimap. Without a signal, as in space, the picture gives way to drifting static and scan lines. The HUD
// tints the lost picture black, so the static is laid over the tinted picture rather than darkened with it.
#include "ui.glsl"

uniform float _Noise;

#ifdef FRAGMENT
float grain(vec2 point) {
    return fract(sin(dot(point, vec2(12.9898, 78.233))) * 43758.5453);
}

// Until the map is drawn into it, a dark chart of faint squares.
vec4 chart(vec2 point) {
    vec2 line = abs(fract(point * 8.0) - 0.5);
    float grid = 1.0 - smoothstep(0.0, 0.04, min(line.x, line.y));
    return vec4(mix(vec3(0.09, 0.07, 0.13), vec3(0.3, 0.26, 0.36), grid * 0.6), 0.9);
}

void main() {
#ifdef HAS_MainTex
    vec4 picture = texture(_MainTex, uv0.xy);
#else
    vec4 picture = chart(uv0.xy);
#endif
    vec4 shown = picture * tint;
#ifdef _NOISE_ON
    vec2 cell = floor(uv0.xy * 96.0);
    float frame = floor(realTime * 18.0);
    float snow = grain(cell + frame * 7.13);
    float scan = 0.75 + 0.25 * sin((uv0.y + realTime * 0.35) * 90.0);
    float band = smoothstep(0.0, 0.08, abs(fract(uv0.y - realTime * 0.25) - 0.5));

    // A violet dusk under the snow, darker towards the corners, so that the sign over it stands out.
    float edge = length(uv0.xy - 0.5) * 1.4;
    vec3 ground = mix(vec3(0.16, 0.12, 0.24), vec3(0.05, 0.04, 0.09), saturate(edge));
    vec3 staticColor = ground + vec3(0.42, 0.38, 0.5) * snow * scan * mix(1.5, 0.8, band);
    shown.rgb = mix(shown.rgb, staticColor, _Noise);
    shown.a = max(shown.a, _Noise * tint.a);
#endif
    fragmentColor = finish(shown);
}
#endif

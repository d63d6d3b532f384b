// The HUD's minimap. Without a signal, as in space, the picture gives way to drifting static and scan lines.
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
#ifdef _NOISE_ON
    vec2 cell = floor(uv0.xy * 96.0);
    float frame = floor(realTime * 18.0);
    float snow = grain(cell + frame * 7.13);
    float scan = 0.75 + 0.25 * sin((uv0.y + realTime * 0.35) * 90.0);
    float band = smoothstep(0.0, 0.08, abs(fract(uv0.y - realTime * 0.25) - 0.5));
    vec3 staticColor = vec3(0.55, 0.5, 0.62) * snow * scan * mix(1.6, 1.0, band);
    picture.rgb = mix(picture.rgb, staticColor, _Noise);
    picture.a = max(picture.a, _Noise);
#endif
    fragmentColor = finish(picture * tint);
}
#endif

// A tutorial's looping preview: the move's icon on a small lit stage, bobbing over its shadow while a ring swells
// from the floor and a light sweeps across. _Clock runs from 0 to 1 over the loop; _IconUv is the icon's place in its
// atlas (x, y, width, height).
#include "blit.glsl"

#ifdef FRAGMENT
uniform vec4 _IconUv;
uniform float _Clock;
uniform vec4 _Accent = vec4(1.0, 0.66, 0.38, 1.0);

const vec3 BACK_TOP = vec3(0.13, 0.09, 0.19);
const vec3 BACK_LOW = vec3(0.27, 0.2, 0.35);
const vec3 FLOOR = vec3(0.36, 0.28, 0.45);
const float TAU = 6.2831853;

float icon(vec2 at) {
    if (any(lessThan(at, vec2(0.0))) || any(greaterThan(at, vec2(1.0)))) {
        return 0.0;
    }
    return texture(_MainTex, _IconUv.xy + at * _IconUv.zw).a;
}

void main() {
    float aspect = _TargetTexel.z / _TargetTexel.w;
    vec2 p = vec2((uv.x - 0.5) * aspect, uv.y);
    float wave = sin(_Clock * TAU);

    vec3 color = mix(BACK_LOW, BACK_TOP, smoothstep(0.2, 1.0, uv.y));
    float sweep = exp(-pow((p.x - mix(-0.9, 0.9, fract(_Clock))) * 3.0, 2.0)) * smoothstep(0.25, 0.9, uv.y);
    color += _Accent.rgb * sweep * 0.08;

    vec2 floorAt = (p - vec2(0.0, 0.24)) / vec2(0.62, 0.1);
    float stage = 1.0 - smoothstep(0.95, 1.0, length(floorAt));
    color = mix(color, FLOOR, stage);
    float reach = fract(_Clock * 2.0);
    float ring = 1.0 - smoothstep(0.0, 0.06, abs(length(floorAt) - reach * 0.95));
    color = mix(color, _Accent.rgb, ring * (1.0 - reach) * stage * 0.8);

    float lift = 0.06 + 0.05 * (0.5 + 0.5 * wave);
    float shadow = 1.0 - smoothstep(0.0, 1.0, length((p - vec2(0.0, 0.24)) / vec2(0.2 - lift, 0.04)));
    color = mix(color, vec3(0.05, 0.03, 0.08), shadow * 0.6);

    float size = 0.42 + 0.03 * wave;
    vec2 iconAt = (p - vec2(-size * 0.5, 0.26 + lift)) / size;
    float glow = icon(iconAt + vec2(0.0, 0.03)) * 0.5;
    color = mix(color, _Accent.rgb * 0.5, glow * 0.5);
    float shape = icon(iconAt);
    color = mix(color, mix(vec3(1.0), _Accent.rgb, 0.35 + 0.25 * wave), shape);

    float vignette = smoothstep(1.25, 0.4, length(uv - 0.5) * 1.6);
    fragmentColor = vec4(color * mix(0.7, 1.0, vignette), 1.0);
}
#endif

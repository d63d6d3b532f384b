// A small globe of sea and land under a sun of its own: day on one side, the lights of its cities on the other, and a
// thin sky round its outline. Land is the vertex colour's alpha.
#include "surface.glsl"

#ifdef FRAGMENT
uniform vec4 _SunDirection = vec4(0.0, -1.0, 0.0, 0.0); // the way its sunlight travels
uniform vec4 _CityLights = vec4(1.0, 0.72, 0.36, 1.0);

void paint(inout Surface surface) {
    float toSun = dot(surface.normal, -normalize(_SunDirection.xyz));
    float day = smoothstep(-0.12, 0.25, toSun);
    float land = surface.alpha;
    surface.alpha = 1.0;
    surface.albedo *= mix(0.08, 1.0, day);
    surface.gloss = mix(0.12, 0.0, land);
    float lights = land * (1.0 - day) * step(0.9, fract(sin(dot(floor(surface.uv * vec2(420.0, 210.0)), vec2(12.9898, 78.233))) * 43758.5453));
    surface.emission = _CityLights.rgb * lights * 1.2;
    float outline = pow(1.0 - saturate(dot(surface.normal, surface.toCamera)), 3.0);
    surface.emission += vec3(0.3, 0.55, 1.0) * outline * (0.1 + 0.35 * day);
}
#endif

// A plain sky of three colours, from the ground below the horizon to the top, with the sun's disc and glow.
#include "sky.glsl"

#ifdef FRAGMENT
uniform vec4 _TopColor = vec4(0.18, 0.32, 0.62, 1.0);
uniform vec4 _HorizonColor = vec4(0.92, 0.62, 0.42, 1.0);
uniform vec4 _BottomColor = vec4(0.22, 0.2, 0.24, 1.0);
uniform vec4 _SunColor = vec4(1.0, 0.86, 0.6, 1.0);
uniform vec4 _SunDir = vec4(0.0, -1.0, 0.0, 0.0); // the way the sunlight travels

vec3 skyColor(vec3 direction) {
    float up = direction.y;
    vec3 above = mix(_HorizonColor.rgb, _TopColor.rgb, pow(saturate(up), 0.55));
    vec3 below = mix(_HorizonColor.rgb, _BottomColor.rgb, saturate(-up * 6.0));
    vec3 sky = up >= 0.0 ? above : below;
    float fromSun = 1.0 - dot(direction, -normalize(_SunDir.xyz));
    float glow = 0.35 / (1.0 + fromSun * 60.0) + 0.12 / (1.0 + fromSun * 6.0);
    float disc = 9.0 * smoothstep(0.00055, 0.00035, fromSun);
    return sky + _SunColor.rgb * (glow + disc) * saturate(up * 12.0 + 0.6);
}
#endif

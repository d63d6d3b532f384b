// A clear sky that rises from the colour of the haze to _Zenith, with the sun and its glow.
#include "sky.glsl"

#ifdef FRAGMENT
uniform vec3 _Zenith = vec3(0.07, 0.25, 0.8);
uniform float _SunSize = 0.0004; // one minus the cosine of its radius

vec3 skyColor(vec3 direction) {
    float low = 1.0 - saturate(direction.y);
    vec3 sky = mix(_Zenith, fogColor, low * low * low * low);
    float fromSun = 1.0 - dot(direction, sunDirection);
    float glow = 0.5 / (1.0 + fromSun * 90.0);
    float disc = 12.0 * saturate((_SunSize - fromSun) / (0.3 * _SunSize));
    return sky + sunColor * ((glow + disc) * saturate(direction.y * 20.0));
}
#endif

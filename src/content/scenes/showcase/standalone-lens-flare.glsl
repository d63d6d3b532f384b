// A sun flare over the whole picture: the sun's glow and corona, two sets of rays, ghosts along the line through the
// centre, and a faint halo ring, added to what the camera drew.
#pragma name "Hidden/StandaloneLensFlare"
#include "blit.glsl"

#ifdef FRAGMENT
uniform vec4 _SunPos; // in the viewport
uniform vec4 _SunData = vec4(1.5, 0.01, 1.0, 0.2); // brightness, disc radius, glow falloff, glow strength
uniform float _CoronaOpacity = 1.0;
uniform float _CoronaRadius = 3.5;
uniform vec4 _SunCoronaRays1 = vec4(4.0, 6.0, 0.01, 0.0); // length, count, width, turn
uniform vec4 _SunCoronaRays2 = vec4(2.5, 6.0, 0.01, 0.52);
uniform vec4 _SunGhosts1 = vec4(0.0, 0.15, -0.4, 0.015); // -, size, place along the line, strength
uniform vec4 _SunGhosts2 = vec4(0.0, 0.4, -0.8, 0.008);
uniform vec4 _SunGhosts3;
uniform vec4 _SunGhosts4;
uniform vec4 _SunHalo = vec4(0.4, 5.0, 0.02, 0.0); // radius, sharpness, strength
uniform vec4 _SunTint = vec4(1.0);

float rays(vec2 offset, vec4 set) {
    float angle = atan(offset.y, offset.x) + set.w * PI;
    float spokes = pow(abs(cos(angle * set.y * 0.5)), 1.0 / max(set.z * 40.0, 1e-3));
    return spokes * saturate(1.0 - length(offset) / max(set.x * 0.1, 1e-3));
}

float ghost(vec2 at, vec2 sun, vec4 set) {
    vec2 place = vec2(0.5) + (sun - vec2(0.5)) * set.z;
    float reach = length(at - place) / max(set.y * 0.12, 1e-3);
    return set.w * 10.0 * smoothstep(1.0, 0.8, reach) * (0.3 + 0.7 * smoothstep(0.6, 1.0, reach));
}

void main() {
    vec2 aspect = vec2(_MainTexel.z / _MainTexel.w, 1.0);
    vec2 offset = (uv - _SunPos.xy) * aspect;
    float reach = length(offset);
    float glow = _SunData.w * exp(-reach * 12.0 / max(_SunData.z, 1e-3));
    float disc = smoothstep(_SunData.y * 1.2, _SunData.y * 0.8, reach);
    float corona = _CoronaOpacity * 0.05 / (1.0 + reach * _CoronaRadius * 10.0);
    float streaks = 0.15 * (rays(offset, _SunCoronaRays1) + rays(offset, _SunCoronaRays2));
    float ghosts = ghost(uv, _SunPos.xy, _SunGhosts1) + ghost(uv, _SunPos.xy, _SunGhosts2)
        + ghost(uv, _SunPos.xy, _SunGhosts3) + ghost(uv, _SunPos.xy, _SunGhosts4);
    float halo = _SunHalo.z * 8.0 * exp(-pow(abs(reach - _SunHalo.x) * _SunHalo.y * 4.0, 2.0));
    float onScreen = saturate(1.0 - max(abs(_SunPos.x - 0.5), abs(_SunPos.y - 0.5)) * 1.2);
    vec3 added = _SunTint.rgb * _SunData.x * (glow + disc + corona + streaks + halo) + _SunTint.rgb * vec3(0.6, 0.8, 1.0) * ghosts;
    fragmentColor = vec4(source(uv).rgb + added * onScreen, 1.0);
}
#endif

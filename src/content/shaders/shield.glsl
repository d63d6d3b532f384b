// A bubble of force: clear in its middle and bright at its rim, with a hexagonal weave that shows only where a ripple
// passes. _RippleData holds the ripple's origin in the object's space and the seconds since it started, negative when
// none runs; the ring spreads over _RippleDuration seconds and fades as it goes.
#pragma queue transparent
#pragma state blend=additive cull=off depthWrite=off
#include "vertex.glsl"
#include "depth.glsl"

varying vec3 local;
varying vec3 worldNormal;
varying vec3 world;

#ifdef VERTEX
void main() {
    local = meshPosition;
    world = toWorld(meshPosition);
    worldNormal = toWorldNormal(meshNormal);
    gl_Position = toClip(world);
}
#endif

#ifdef FRAGMENT
uniform vec4 _Color = vec4(0.35, 0.8, 1.0, 1.0);
uniform vec4 _RippleData = vec4(0.0, 0.0, 0.0, -1.0);
uniform float _RippleDuration = 1.25;
uniform float _RimPower = 3.0;
uniform float _Idle = 0.25; // how much of the rim shows with no ripple

out vec4 fragmentColor;

// 1 on the lines of a hexagonal weave, 0 inside its cells.
float weave(vec3 point) {
    vec2 p = vec2(atan(point.z, point.x) * 3.0, point.y * 5.2);
    vec2 r = vec2(1.0, 1.732);
    vec2 h = r * 0.5;
    vec2 a = mod(p, r) - h;
    vec2 b = mod(p - h, r) - h;
    vec2 g = dot(a, a) < dot(b, b) ? a : b;
    float edge = max(abs(g.x) * 0.866 + abs(g.y) * 0.5, abs(g.y));
    return smoothstep(0.36, 0.44, edge);
}

void main() {
    vec3 toCamera = normalize(cameraPosition - world);
    float facing = abs(dot(normalize(worldNormal), toCamera));
    float rim = pow(1.0 - facing, _RimPower);

    float ripple = 0.0;
    if (_RippleData.w >= 0.0) {
        float progress = saturate(_RippleData.w / max(_RippleDuration, 0.05));
        float radius = length(local) * 2.2 * progress;
        float away = distance(local, _RippleData.xyz);
        float ring = 1.0 - saturate(abs(away - radius) / 0.18);
        float flash = saturate(1.0 - away * 1.5) * saturate(1.0 - progress * 4.0);
        ripple = (ring * ring + flash) * (1.0 - progress);
    }

    float lines = weave(normalize(local));
    float soft = saturate(gapToScene() / 0.4);
    float glow = (rim * (_Idle + ripple) + ripple * (0.35 + 0.9 * lines)) * soft;
    fragmentColor = vec4(_Color.rgb * glow * 1.6, 1.0);
}
#endif

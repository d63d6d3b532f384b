// Nullite crystal: a dark, glassy body in the sun that glows from within along its edges and at its facets' rims.
// _NightAlpha pulses between 1 and 1.5 and brightens the glow with it.
#include "vertex.glsl"
#include "fog.glsl"

varying vec4 tint;
varying vec3 worldNormal;
varying vec3 world;
varying float height;

#ifdef VERTEX
uniform float _Reach = 6.0; // the height of the tallest crystal, over which the inner glow fades

void main() {
    world = toWorld(meshPosition);
    worldNormal = toWorldNormal(meshNormal);
    tint = vertexColor();
    height = saturate(meshPosition.y / _Reach);
    gl_Position = toClip(world);
}
#endif

#ifdef FRAGMENT
uniform vec4 _GlowColor = vec4(0.7, 0.45, 1.0, 1.0);
uniform float _NightAlpha = 1.0;
uniform float _Glow = 2.4;

out vec4 fragmentColor;

void main() {
#ifdef SHADOW_PASS
    fragmentColor = vec4(1.0);
#else
    vec3 normal = normalize(worldNormal);
    vec3 toCamera = normalize(cameraPosition - world);
    float facing = saturate(dot(normal, toCamera));
    float sun = saturate(dot(normal, sunDirection));
    vec3 ambient = mix(ambientHorizon, ambientSky, 0.5 + 0.5 * normal.y);
    vec3 lit = tint.rgb * (ambient + sunColor * sun * 0.8);
    vec3 halfway = normalize(sunDirection + toCamera);
    float glint = pow(saturate(dot(normal, halfway)), 60.0) * 1.5;
    float rim = pow(1.0 - facing, 2.5);
    float core = (1.0 - height) * 0.35 + rim;
    vec3 glow = _GlowColor.rgb * core * _Glow * (_NightAlpha - 0.5);
    vec3 color = lit + glow + sunColor * glint;
    float cameraDistance = distance(world, cameraPosition);
    fragmentColor = vec4(hazed(color, world, toCamera, cameraDistance), 1.0);
#endif
}
#endif

// The fog on the sky, drawn on a sphere. Surfaces take the fog's distances and heights from fog.glsl instead.
#pragma name "Halden Utilities/Fog"
#pragma queue transparent
#pragma state blend=alpha cull=off depthWrite=off
#include "vertex.glsl"
#include "fog.glsl"
#include "backdrop.glsl"

uniform float TZ_SkyboxFogOffset; // the sine of the angle at which the band starts to thin
uniform float TZ_SkyboxFogHeight = 0.25;
uniform float TZ_SkyboxFogFill;

varying vec3 ray;

#ifdef VERTEX
// The top of the band is a polygon, so it is put a little higher than the circle that it must hold.
const float BAND_MARGIN = 0.01;

// Where the fog is clear, the sphere is folded away, and costs no pixels.
float highestFog() {
#ifdef TZ_SKYBOX_FOG
    float band = TZ_SkyboxFogOffset + TZ_SkyboxFogHeight + BAND_MARGIN;
#else
    float band = -1.0;
#endif
    return TZ_SkyboxFogFill > 0.002 ? 1.0 : band;
}

void main() {
    float height = clamp(2.0 * meshPosition.y, -1.0, highestFog());
    float angle = 2.0 * PI * fract(meshUv0.x);
    ray = vec3(vec2(cos(angle), sin(angle)) * sqrt(max(1.0 - height * height, 0.0)), height).xzy;
    gl_Position = toBackdropClip(ray);
}
#endif

#ifdef FRAGMENT
uniform vec3 TZ_FogColorStart;
uniform vec3 TZ_FogColorEnd;
uniform float TZ_FogColorDuo;
uniform float TZ_FogIntensity = 1.0;
uniform vec3 TZ_DirectionalColor;
uniform vec3 TZ_DirectionalDir;
uniform float TZ_DirectionalIntensity;
uniform float TZ_DirectionalFalloff;
uniform float TZ_SkyboxFogFalloff;
uniform float TZ_SkyboxFogBottom = 1.0;
uniform float TZ_SkyboxFogIntensity = 1.0;
uniform float TZ_SkyboxFogBlend = 1.0;

out vec4 fragmentColor;

float band(float height) {
#ifdef TZ_SKYBOX_FOG
    float depth = 1.0 - smoothstep(0.0, TZ_SkyboxFogHeight, height - TZ_SkyboxFogOffset);
    float cover = depth * mix(depth, depth * depth, TZ_SkyboxFogFalloff);
    float below = mix(1.0, TZ_SkyboxFogBottom, saturate(-height * 4.0));
    return cover * below * TZ_SkyboxFogIntensity * TZ_SkyboxFogBlend;
#else
    return 0.0;
#endif
}

void main() {
    vec3 direction = normalize(ray);
    vec3 color = mix(TZ_FogColorStart, TZ_FogColorEnd, TZ_FogColorDuo);
#ifdef TZ_DIRECTIONAL_FOG
    float glow = glowAmount(dot(direction, TZ_DirectionalDir), TZ_DirectionalFalloff);
    color += sunColor * TZ_DirectionalColor * (TZ_DirectionalIntensity * glow);
#endif
    float cover = saturate(mix(band(direction.y), 1.0, TZ_SkyboxFogFill) * TZ_FogIntensity);
    fragmentColor = vec4(hazeAlong(color, direction.y), cover);
}
#endif

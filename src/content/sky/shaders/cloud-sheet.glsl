// A disc of cloud that thins out towards its rim. As a DOME it lies on the sky, behind everything.
#pragma queue transparent
#pragma state blend=alpha cull=off depthWrite=off
#include "vertex.glsl"
#include "backdrop.glsl"

varying vec2 place;

#ifdef VERTEX
void main() {
    place = meshUv0.xy;
#ifdef DOME
    gl_Position = toBackdropClip(toWorld(meshPosition) - cameraPosition);
#else
    gl_Position = viewProjection * vec4(toWorld(meshPosition), 1.0);
#endif
}
#endif

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform vec3 _CloudColorLight;
uniform vec3 _CloudColorDark;
uniform vec2 _SunDir;
uniform vec2 _Offset;
uniform float _LightIntensity;
uniform float _Clouds; // 2 leaves no gap
uniform float _HorizonClouds;
uniform float _LightningIntensity;

out vec4 fragmentColor;

void main() {
    float outwards = 2.0 * distance(place, vec2(0.5));
    float noise = textureLod(_MainTex, place + _Offset + gameTime * 0.001, 0.0).r;
    float thickness = noise - 0.68 + 0.2 * mix(_Clouds, _HorizonClouds, outwards);
    float lining = saturate(1.0 - 5.0 * distance(place, _SunDir)) * min(_LightIntensity, 1.0);
    vec3 color = mix(_CloudColorLight * (1.1 + 0.5 * lining), _CloudColorDark, saturate(thickness * 4.0));
    fragmentColor = vec4(color + _LightningIntensity, smoothstep(0.0, 0.07, thickness) * saturate(3.0 - 3.0 * outwards));
}
#endif

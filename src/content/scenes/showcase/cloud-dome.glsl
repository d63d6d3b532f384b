// A dome of drifting cloud round the camera. Its texture holds two cloud layers in red and green, and in blue the mask
// that mixes them; the cover thins towards the top or the horizon by _Clouds and _HorizonClouds.
#pragma queue transparent
#pragma state blend=alpha cull=off depthWrite=off
#include "vertex.glsl"

varying vec2 uv;
varying vec3 fromCamera;

#ifdef VERTEX
void main() {
    vec3 world = toWorld(meshPosition);
    uv = meshUv0.xy;
    fromCamera = world - cameraPosition;
    gl_Position = toClip(world);
}
#endif

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform float _Clouds = 0.5;
uniform float _HorizonClouds = 0.7;
uniform float _CloudThickness = 2.0;
uniform vec4 _Offset;
uniform float _Scale = 1.0;
uniform float _ShapeChangeSpeed = 0.2;
uniform vec4 _cloudColorLight = vec4(1.0);
uniform vec4 _cloudColorDark = vec4(0.5, 0.5, 0.5, 1.0);
uniform vec4 _fogColor = vec4(1.0);
uniform float _fog = 0.01;
uniform float _FadeOut = 0.25;
uniform vec4 _SunDir; // where the sun lies on the texture

out vec4 fragmentColor;

float cover(vec2 at) {
    vec2 p = (at + _Offset.xy) / _Scale;
    float drift = 0.05 * gameTime * _ShapeChangeSpeed;
    float a = texture(_MainTex, vec2(p.x - drift, p.y)).r;
    float b = texture(_MainTex, vec2(p.x + drift, p.y)).g;
    float m = texture(_MainTex, vec2(0.4 * p.x, 0.4 * p.y + 0.0835 * gameTime * _ShapeChangeSpeed)).b;
    float horizon = min(1.0, length(at - 0.5) * 2.0);
    float amount = mix(_Clouds, _HorizonClouds, horizon);
    return saturate(_CloudThickness * (a * m + b * (1.0 - m) - (1.0 - amount)));
}

void main() {
    float c = cover(uv);
    // Lit from the sun's side: a step towards the sun thins the cloud there.
    vec2 towardsSun = normalize(_SunDir.xy - uv + 1e-4) * 0.012;
    float lit = saturate(1.0 - (cover(uv + towardsSun) - c) * 3.0);
    float nearSun = saturate(1.0 - length(_SunDir.xy - uv) * 3.0);
    vec3 color = mix(_cloudColorDark.rgb, _cloudColorLight.rgb, saturate(lit * 0.7 + (1.0 - c) * 0.4));
    color += _cloudColorLight.rgb * nearSun * nearSun * (1.0 - c) * 0.6;
    float height = normalize(fromCamera).y;
    color = mix(color, _fogColor.rgb, saturate(_fog * 40.0 * (1.0 - height)));
    float edge = saturate(height / max(_FadeOut, 1e-3));
    fragmentColor = vec4(color, c * edge);
}
#endif

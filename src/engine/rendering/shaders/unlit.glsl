// The standard unlit surface: vertex colour times _Color and _MainTex. NO_FOG keeps it clear of the haze.
#include "vertex.glsl"
#include "fog.glsl"

varying vec4 tint;
varying vec2 uv;
varying vec3 fromCamera;

#ifdef VERTEX
perInstance vec4 _Color = vec4(1.0);
uniform vec4 _MainTexTransform = vec4(1.0, 1.0, 0.0, 0.0); // tiling, then offset

void main() {
    vec3 world = toWorld(meshPosition);
    tint = vertexColor() * _Color;
    uv = meshUv0.xy * _MainTexTransform.xy + _MainTexTransform.zw;
    fromCamera = world - cameraPosition;
    gl_Position = toClip(world);
}
#endif

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform float _Cutoff;

out vec4 fragmentColor;

void main() {
    vec4 color = tint;
#ifdef HAS_MainTex
    color *= texture(_MainTex, uv);
#endif
#ifdef HAS_Cutoff
    if (color.a < _Cutoff) {
        discard;
    }
#endif
#if defined(ADDITIVE) && !defined(NO_FOG)
    color.a *= 1.0 - fogAmount(length(fromCamera));
#elif !defined(NO_FOG)
    float cameraDistance = max(length(fromCamera), 1e-6);
    color.rgb = hazed(color.rgb, cameraPosition + fromCamera, -fromCamera / cameraDistance, cameraDistance);
#endif
    fragmentColor = color;
}
#endif

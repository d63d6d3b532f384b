// The standard lit surface: vertex colour times _Color, with whatever else the material sets. For one that is seen
// from both sides, switch culling off and TWO_SIDED on.
#define CUSTOM_SHAPE
#include "surface.glsl"
#include "probe.glsl"

#ifdef VERTEX
perInstance vec4 _Color = vec4(1.0);
uniform vec4 _MainTexTransform = vec4(1.0, 1.0, 0.0, 0.0); // tiling, then offset

void shape(inout Vertex vertex) {
    vertex.color *= _Color;
    vertex.uv = vertex.uv * _MainTexTransform.xy + _MainTexTransform.zw;
}
#endif

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform sampler2D _Probe; // mirrored in place of the sky
uniform vec3 _Emission;
uniform float _Cutoff;
uniform float _Gloss;
uniform float _Metal;
uniform float _Rim;
uniform float _Translucency;

void paint(inout Surface surface) {
#ifdef HAS_MainTex
    vec4 texel = texture(_MainTex, surface.uv);
    surface.albedo *= texel.rgb;
    surface.alpha *= texel.a;
#endif
#ifdef HAS_Cutoff
    if (surface.alpha < _Cutoff) {
        discard;
    }
    surface.alpha = 1.0;
#endif
#ifdef HAS_Gloss
    surface.gloss = _Gloss;
    surface.metal = _Metal;
#endif
#ifdef HAS_Probe
    surface.reflection = sampleProbe(_Probe, reflect(-surface.toCamera, surface.normal));
    surface.hasReflection = true;
#endif
#ifdef HAS_Rim
    surface.rim = _Rim;
#endif
#ifdef HAS_Translucency
    surface.translucency = _Translucency;
#endif
    surface.emission = _Emission;
}
#endif

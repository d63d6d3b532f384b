// The streak of a shot: a hot core in a soft band that breaks up from its tail as _DissolveValue rises from 0.5 to 1.
#pragma queue transparent
#pragma state blend=additive cull=off depthWrite=off
#include "vertex.glsl"

varying vec4 tint;
varying vec4 uv;

#ifdef VERTEX
perInstance vec4 _Color = vec4(1.0);

void main() {
    vec3 world = toWorld(meshPosition);
    tint = vertexColor() * _Color;
    uv = meshUv0;
    gl_Position = toClip(world);
}
#endif

#ifdef FRAGMENT
uniform float _DissolveValue = 0.5;
uniform float _Glow = 3.0;

out vec4 fragmentColor;

float grain(float x) {
    return fract(sin(floor(x) * 12.9898) * 43758.5453);
}

void main() {
    float across = abs(uv.z * 2.0 - 1.0);
    float band = saturate(1.0 - across * across);
    float core = pow(band, 6.0);
    float along = uv.w;
    // The tail goes first; the broken grain makes it crumble rather than wipe.
    float cut = (_DissolveValue - 0.5) * 2.4;
    float noise = mix(grain(along * 40.0), grain(along * 11.0 + 3.0), 0.5);
    float keep = smoothstep(cut - 0.1, cut + 0.1, along * 0.8 + noise * 0.35);
    vec3 color = mix(tint.rgb, vec3(1.0), core) * _Glow;
    fragmentColor = vec4(color * (band * band + core) * keep * tint.a, 1.0);
}
#endif

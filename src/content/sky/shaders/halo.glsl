// The glow around a lamp. By day its quad is folded away.
#pragma queue transparent
#pragma state blend=additive cull=off depthWrite=off
#include "vertex.glsl"

varying vec2 fromMiddle;
varying vec3 glow;

#ifdef VERTEX
perInstance float _Temperature = 0.5;

void main() {
    vec3 toCamera = normalize(cameraPosition - objectPosition());
    float size = sqrt(objectScaleSquared().x);
#ifndef STREET_LIGHTMAP
    size = 0.0;
#endif
    fromMiddle = meshPosition.xy * 2.0;
    glow = mix(vec3(0.6, 0.75, 1.0), vec3(1.0, 0.55, 0.15), _Temperature);
    vec3 corner = viewToWorldDirection(vec3(meshPosition.xy, 0.0)) * size;
    gl_Position = viewProjection * vec4(objectPosition() + toCamera + corner, 1.0);
}
#endif

#ifdef FRAGMENT
out vec4 fragmentColor;

void main() {
    float nearness = saturate(1.0 - length(fromMiddle));
    fragmentColor = vec4(glow * (nearness * nearness * nearness * 1.6), 1.0);
}
#endif

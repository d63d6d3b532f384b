// The ring under a map icon: it swells from the icon to _ExpansionAmount metres beyond it and fades, again and again,
// _Speed times a second. The mesh is a unit disc whose uv runs from its middle (0) to its edge (1).
#pragma queue transparent
#pragma state blend=alpha cull=off depthTest=always depthWrite=off
#include "vertex.glsl"

varying vec2 uv;
varying vec4 tint;

#ifdef VERTEX
perInstance vec4 _Color = vec4(1.0);
uniform float _ExpansionAmount = 10.0;

void main() {
    uv = meshUv0.xy;
    tint = vertexColor() * _Color;
    vec3 local = meshPosition * (1.0 + _ExpansionAmount);
    gl_Position = toClip(toWorld(local));
}
#endif

#ifdef FRAGMENT
uniform float _Speed = 1.0;

out vec4 fragmentColor;

void main() {
    float reach = fract(realTime * _Speed);
    float distanceFromMiddle = uv.x;
    float width = 0.06 + 0.04 * (1.0 - reach);
    float ring = 1.0 - smoothstep(0.0, width, abs(distanceFromMiddle - reach));
    float fade = 1.0 - reach;
    fragmentColor = vec4(tint.rgb, tint.a * ring * fade * fade);
}
#endif

// An icon on the map: vertex colour times _Color, drawn over the map whatever stands in front of it.
#pragma queue topmost
#pragma state cull=off depthTest=always depthWrite=off
#include "vertex.glsl"

varying vec4 tint;

#ifdef VERTEX
perInstance vec4 _Color = vec4(1.0);

void main() {
    tint = vertexColor() * _Color;
    gl_Position = toClip(toWorld(meshPosition));
}
#endif

#ifdef FRAGMENT
out vec4 fragmentColor;

void main() {
    fragmentColor = tint;
}
#endif

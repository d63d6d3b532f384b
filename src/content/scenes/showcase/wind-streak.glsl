// A gust drawn as a ribbon: thin bright streaks run along it, from the first texture coordinate's 0 to its 1, and fade
// at both ends and edges. "_TintColor" is their colour, and its alpha how much of the wind shows.
#pragma queue transparent
#pragma state blend=additive depthWrite=off cull=off
#include "vertex.glsl"

varying vec2 uv;

#ifdef VERTEX
void main() {
    uv = meshUv0.xy;
    gl_Position = toClip(toWorld(meshPosition));
}
#endif

#ifdef FRAGMENT
uniform vec4 _TintColor = vec4(1.0);

out vec4 fragmentColor;

void main() {
    float along = fract(uv.x * 1.5 - gameTime * 0.45);
    float streak = smoothstep(0.0, 0.35, along) * smoothstep(1.0, 0.55, along);
    float edges = smoothstep(0.0, 0.4, uv.y) * smoothstep(1.0, 0.6, uv.y);
    float ends = smoothstep(0.0, 0.15, uv.x) * smoothstep(1.0, 0.85, uv.x);
    fragmentColor = vec4(_TintColor.rgb * (streak * edges * ends * _TintColor.a * 0.35), 1.0);
}
#endif

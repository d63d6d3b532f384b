// A raindrop, drawn out into a streak along the wind and turned to the camera. Each drop keeps its own length and
// brightness, so that the rain reads as many fine streaks rather than one even hatching.
#pragma queue transparent
#pragma state blend=alpha cull=off depthWrite=off
#include "vertex.glsl"

uniform vec3 _WindVelocity = vec3(0.0, -15.0, 0.0);
uniform float _HeightFade = 1.0;

varying vec3 streak; // the way along it, its opacity, and how brightly it catches the light

#ifdef VERTEX
const float SECONDS_SEEN = 0.045;

void main() {
    // A drop's size never changes, so it picks the drop's look.
    float luck = fract(sin(dot(modelRow0.xyz, vec3(12.9898, 78.233, 37.719)) * 9173.0) * 43758.5453);
    vec3 toDrop = objectPosition() - cameraPosition;
    float width = 0.8 * distance(toWorld(vec3(1.0, 0.0, 0.0)), objectPosition());
    vec3 across = normalize(cross(_WindVelocity, toDrop)) * width;
    float seen = SECONDS_SEEN * (0.55 + 0.9 * luck);
    vec3 position = objectPosition() + across * meshPosition.x + _WindVelocity * (seen * meshPosition.y);
    float opacity = 0.7 * _HeightFade * saturate(length(toDrop) * 0.4 - 0.5);
    streak = vec3(meshUv0.y, opacity, 0.45 + 0.9 * fract(luck * 7.31));
    gl_Position = viewProjection * vec4(position, 1.0);
}
#endif

#ifdef FRAGMENT
out vec4 fragmentColor;

void main() {
    // Fed by the haze and the sky's light, so that drops still glint against a dark street at night.
    vec3 glint = fogColor * 1.5 + ambientSky * 0.6 + 0.14;
    fragmentColor = vec4(glint * streak.z, streak.x * streak.y);
}
#endif

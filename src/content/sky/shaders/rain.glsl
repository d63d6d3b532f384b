// A raindrop, drawn out into a streak along the wind and turned to the camera.
#pragma queue transparent
#pragma state blend=alpha cull=off depthWrite=off
#include "vertex.glsl"

uniform vec3 _WindVelocity = vec3(0.0, -15.0, 0.0);
uniform float _HeightFade = 1.0;

varying vec2 streak; // the way along it, and its opacity

#ifdef VERTEX
const float SECONDS_SEEN = 0.045;

void main() {
    vec3 toDrop = objectPosition() - cameraPosition;
    vec3 across = normalize(cross(_WindVelocity, toDrop)) * distance(toWorld(vec3(1.0, 0.0, 0.0)), objectPosition());
    vec3 position = objectPosition() + across * meshPosition.x + _WindVelocity * (SECONDS_SEEN * meshPosition.y);
    streak = vec2(meshUv0.y, 0.45 * _HeightFade * saturate(length(toDrop) * 0.4 - 0.5));
    gl_Position = viewProjection * vec4(position, 1.0);
}
#endif

#ifdef FRAGMENT
out vec4 fragmentColor;

void main() {
    fragmentColor = vec4(fogColor * 1.8 + 0.08, streak.x * streak.y);
}
#endif

// A snowflake: a soft white disc turned to the camera, sized by its instance.
#pragma queue transparent
#pragma state blend=alpha cull=off depthWrite=off
#include "vertex.glsl"

varying vec2 uv;

#ifdef VERTEX
void main() {
    float size = distance(toWorld(vec3(1.0, 0.0, 0.0)), objectPosition());
    vec3 position = objectPosition() + (cameraRight * meshPosition.x + cameraUp * meshPosition.y) * size;
    uv = meshPosition.xy * 2.0;
    gl_Position = viewProjection * vec4(position, 1.0);
}
#endif

#ifdef FRAGMENT
out vec4 fragmentColor;

void main() {
    float disc = saturate(1.0 - dot(uv, uv));
    fragmentColor = vec4(vec3(0.96, 0.98, 1.0), disc * disc * 0.9);
}
#endif

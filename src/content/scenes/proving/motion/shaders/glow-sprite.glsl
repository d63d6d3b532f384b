// The soft light round a small lamp: a quad turned to face the camera, as wide as its object's scale, with a bright
// bloom close round the glass and a long soft tail that fades out well before the rim, so that no edge shows. It is pulled a little towards the camera so that the lamp's own
// globe doesn't cut it.
#pragma queue transparent
#pragma state blend=additive cull=off depthWrite=off
#include "vertex.glsl"
#include "fog.glsl"

varying vec2 fromMiddle;
varying vec4 tint;
varying vec3 fromCamera;

#ifdef VERTEX
perInstance vec4 _Color = vec4(1.0);

void main() {
    vec3 centre = objectPosition();
    vec3 toCamera = normalize(cameraPosition - centre);
    float size = sqrt(objectScaleSquared().x);
    fromMiddle = meshPosition.xy * 2.0;
    tint = _Color;
    vec3 world = centre + toCamera * size * 0.3 + viewToWorldDirection(vec3(meshPosition.xy, 0.0)) * size;
    fromCamera = world - cameraPosition;
    gl_Position = viewProjection * vec4(world, 1.0);
}
#endif

#ifdef FRAGMENT
out vec4 fragmentColor;

void main() {
    float reach = dot(fromMiddle, fromMiddle);
    float tail = saturate((exp(-5.0 * reach) - exp(-5.0)) / (1.0 - exp(-5.0)));
    float light = 0.55 * tail + 0.9 * exp(-28.0 * reach);
    float clear = 1.0 - fogAmount(length(fromCamera));
    fragmentColor = vec4(tint.rgb * tint.a * light * clear, 1.0);
}
#endif

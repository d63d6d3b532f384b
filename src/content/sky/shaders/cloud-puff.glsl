// One cloud of the field: a picture that is turned to the camera, lit from above, and thin both near and far.
#pragma queue transparent
#pragma state blend=alpha cull=off depthWrite=off
#include "vertex.glsl"

uniform float _CloudOpacity;

varying vec2 place;
varying float opacity;

#ifdef VERTEX
void main() {
    float away = distance(objectPosition(), cameraPosition);
    vec2 size = sqrt(objectScaleSquared().xy);
    place = vec2(modelRow0.x < 0.0 ? 1.0 - meshUv0.x : meshUv0.x, meshUv0.y);
    opacity = _CloudOpacity * saturate(away / size.y - 0.2) * saturate((1200.0 - away) / 300.0);
    gl_Position = viewProjection * vec4(objectPosition() + viewToWorldDirection(vec3(meshPosition.xy * size, 0.0)), 1.0);
}
#endif

#ifdef FRAGMENT
uniform sampler2D _MainTex; // red is the share of light
uniform vec3 _CloudColorLight;
uniform vec3 _CloudColorDark;

out vec4 fragmentColor;

void main() {
    vec4 picture = textureLod(_MainTex, place, 0.0);
    fragmentColor = vec4(mix(_CloudColorDark, _CloudColorLight * 1.15, picture.r), picture.a * opacity);
}
#endif

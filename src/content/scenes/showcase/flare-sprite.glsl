// One sprite of a lens flare. Its instance is placed just ahead of the camera, turned about the world's Z axis, and
// sized in pixels; it is drawn flat on the picture, as a soft ring-edged ghost.
#pragma queue transparent
#pragma state blend=additive depthTest=always depthWrite=off cull=off
#include "vertex.glsl"

varying vec2 uv;
varying float brightness;

#ifdef VERTEX
perInstance vec4 _Color = vec4(1.0);

void main() {
    vec3 centre = objectPosition();
    vec3 across = toWorldDirection(vec3(1.0, 0.0, 0.0));
    float pixels = length(across.xy);
    float angle = atan(across.y, across.x);
    vec2 corner = mat2(cos(angle), sin(angle), -sin(angle), cos(angle)) * (meshPosition.xy * pixels);
    vec4 clip = toClip(centre);
    clip.xy += corner * 2.0 / viewSize * clip.w;
    gl_Position = clip;
    uv = meshUv0.xy * 2.0 - 1.0;
    brightness = _Color.a;
}
#endif

#ifdef FRAGMENT
uniform vec4 _Tint = vec4(1.0, 0.78, 0.5, 1.0);

out vec4 fragmentColor;

void main() {
    vec2 a = abs(uv);
    float hexagon = max(a.x * 0.866 + a.y * 0.5, a.y);
    float body = smoothstep(1.0, 0.82, hexagon);
    float rim = smoothstep(0.7, 0.92, hexagon) * body;
    float light = body * 0.12 + rim * 0.35;
    fragmentColor = vec4(_Tint.rgb * light * brightness, 1.0);
}
#endif

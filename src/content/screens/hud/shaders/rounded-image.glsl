// Any graphic with its corners rounded: uv1 holds the rectangle's size and uv2 each point's place from its centre,
// both in canvas units. _Radius gives the corners' radii, from the top right clockwise.
#pragma name "Brightmoor/UI/RoundedImage"
#include "ui.glsl"

uniform vec4 _Radius = vec4(16.0);
uniform float _Softness;

#ifdef FRAGMENT
float roundedBox(vec2 point, vec2 extent, vec4 radii) {
    float radius = point.x > 0.0 ? (point.y > 0.0 ? radii.x : radii.y) : (point.y > 0.0 ? radii.w : radii.z);
    radius = min(radius, min(extent.x, extent.y));
    vec2 corner = abs(point) - extent + radius;
    return length(max(corner, 0.0)) + min(max(corner.x, corner.y), 0.0) - radius;
}

void main() {
    vec4 color = texture(_MainTex, uv0.xy) * tint;
    float distance = roundedBox(uv2.xy, uv1.xy * 0.5, _Radius);
    float edge = max(fwidth(distance), 0.0001) + _Softness;
    color.a *= 1.0 - smoothstep(-edge, 0.0, distance);
    fragmentColor = finish(color);
}
#endif

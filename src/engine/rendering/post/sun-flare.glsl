// The passes of SunFlare: one eases a single pixel towards how much of the light is in view, one draws an element.
#pragma state cull=off depthTest=always depthWrite=off
#pragma pass Visibility blend=alpha
#pragma pass Element blend=additive
#include "depth.glsl"

uniform vec3 _Light; // its viewport point, and how far to ease this frame
uniform vec4 _Element; // position, size, shape, brightness

varying vec2 fromCentre;
varying float strength;

vec2 squareToViewport() {
    return vec2(viewSize.y * viewTexel.x, 1.0);
}

#ifdef VERTEX
layout(location = 0) in vec3 meshPosition;

uniform sampler2D _Visibility;

void main() {
#ifdef PASS_VISIBILITY
    gl_Position = vec4(meshPosition.xy, 0.0, 1.0);
#else
    strength = texelFetch(_Visibility, ivec2(0), 0).r * _Element.w;
    fromCentre = meshPosition.xy * 2.0;

    // A hidden flare shrinks to nothing, and so costs no pixels.
    float size = strength > 0.004 ? _Element.y : 0.0;
    gl_Position = vec4((_Light.xy * 2.0 - 1.0) * (1.0 - _Element.x) + fromCentre * size * squareToViewport(), 0.0, 1.0);
#endif
}
#endif

#ifdef FRAGMENT
uniform vec3 _Color;

out vec4 fragmentColor;

#ifdef PASS_VISIBILITY
const float SAMPLE_SPACING = 0.006;

void main() {
    float seen = 0.0;
    for (int index = 0; index < 16; index++) {
        vec2 at = _Light.xy + (vec2(index % 4, index / 4) - 1.5) * SAMPLE_SPACING * squareToViewport();
        seen += at == saturate(at) && storedDepth(at) == 0.0 ? 1.0 / 16.0 : 0.0;
    }
    fragmentColor = vec4(vec3(seen), _Light.z);
}
#else
void main() {
    float radius = length(fromCentre);
    float inside = saturate(1.0 - radius);
    float glow = inside * inside * inside;

    // The cosine of three times the angle, squared into six rays.
    float cosine = dot(fromCentre, vec2(0.966, 0.259)) / max(radius, 1e-4);
    float wave = cosine * (4.0 * cosine * cosine - 3.0);
    float rays = 1.0 / (1.0 + (1.0 - wave * wave) * 120.0 * radius);
    float disc = saturate(inside * 8.0) * (0.6 + 0.4 * radius);
    float ring = smoothstep(0.7, 0.9, radius) * saturate(inside * 10.0);
    vec4 shapes = vec4(glow, glow * (1.0 + 3.0 * rays), disc, ring);
    fragmentColor = vec4(_Color * (strength * dot(shapes, vec4(equal(_Element.zzzz, vec4(0.0, 1.0, 2.0, 3.0))))), 1.0);
}
#endif
#endif

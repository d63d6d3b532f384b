// Slabs, cobbles, gravel or tarmac in the vertex colour.
#pragma queue ground
#include "ground.glsl"

varying vec4 slabs; // the position in slabs, then half a joint's width and how much lighter or darker it is
varying vec3 variety; // how much one slab differs from the next in tone and in warmth, and how worn the joints are

#ifdef VERTEX
void shape(inout Vertex vertex) {
    slabs = meshUv0;
    variety = meshUv1.xyz;
}
#endif

#ifdef FRAGMENT
// Warmer or cooler by a slab's own draw, in step with its tone: stone from more than one quarry.
vec3 slabWarmth(vec2 pixel) {
    float draw = slabTone(slabs.xy + vec2(17.0, 5.0), pixel) * 2.0;
    return vec3(1.0) + variety.y * draw * vec3(0.6, 0.1, -0.7);
}

// Grime that gathers along the joints and wears off towards a slab's middle.
float wear(vec2 pixel) {
    vec2 fromJoint = abs(fract(slabs.xy + 0.5) - 0.5);
    float near = 1.0 - smoothstep(0.0, 0.12, min(fromJoint.x, fromJoint.y));
    return variety.z * near * saturate(1.0 - 3.0 * max(pixel.x, pixel.y));
}

void paint(inout Surface surface) {
    vec2 pixel = fwidth(slabs.xy) + 1e-4;
    float joints = max(stripes(slabs.x, slabs.z, pixel.x), stripes(slabs.y, slabs.z, pixel.y));
    vec2 grain = texture(_Grain, (surface.position.xz + surface.position.y) / 23.0).rg;
    float tone = 1.0 + joints * slabs.w + variety.x * slabTone(slabs.xy, pixel) - wear(pixel) * (0.6 + grain.r);
    surface.albedo *= tone * slabWarmth(pixel) * (0.78 + 0.2 * grain.r + 0.24 * grain.g);
    weather(surface, surface.normal.y);
}
#endif

// Slabs, cobbles, gravel or tarmac in the vertex colour.
#pragma queue ground
#include "ground.glsl"

varying vec4 slabs; // the position in slabs, then half a joint's width and how much lighter or darker it is
varying float variety; // how much one slab differs from the next

#ifdef VERTEX
void shape(inout Vertex vertex) {
    slabs = meshUv0;
    variety = meshUv1.x;
}
#endif

#ifdef FRAGMENT
void paint(inout Surface surface) {
    vec2 pixel = fwidth(slabs.xy) + 1e-4;
    float joints = max(stripes(slabs.x, slabs.z, pixel.x), stripes(slabs.y, slabs.z, pixel.y));
    vec2 grain = texture(_Grain, (surface.position.xz + surface.position.y) / 23.0).rg;
    float tone = 1.0 + joints * slabs.w + variety * slabTone(slabs.xy, pixel);
    surface.albedo *= tone * (0.78 + 0.2 * grain.r + 0.24 * grain.g);
    weather(surface, surface.normal.y);
}
#endif

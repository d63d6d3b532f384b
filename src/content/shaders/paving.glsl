// Slabs, cobbles, gravel or tarmac in the vertex colour.
#pragma queue ground
#include "ground.glsl"

varying vec4 slabs; // the position in slabs, then half a joint's width and how much lighter or darker it is
varying vec4 variety; // how much one slab differs from the next in tone and in warmth, how worn the joints are, and
                      // every how many slabs a band of setts runs through them (0 for none)

#ifdef VERTEX
void shape(inout Vertex vertex) {
    slabs = meshUv0;
    variety = meshUv1;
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

// Whether the slab lies in a band of setts, one slab wide, that runs each way every few slabs and frames a field of
// plain ones between, as a square is laid out.
float inBand() {
    if (variety.w < 1.0) {
        return 0.0;
    }
    // Rounded: interpolated across a wide quad, the count lands a hair either side of itself, and a hair over would
    // lose the band on whole rows of pixels.
    vec2 course = mod(floor(slabs.xy), floor(variety.w + 0.5));
    return float(min(course.x, course.y) < 0.5);
}

void paint(inout Surface surface) {
    float band = inBand();
    // A band is laid in setts a third of a slab across, with joints as wide as the slabs' own.
    float setts = 1.0 + 2.0 * band;
    vec2 pixel = (fwidth(slabs.xy) + 1e-4) * setts;
    vec2 pattern = slabs.xy * setts;
    float halfJoint = slabs.z * setts;
    float joints = max(stripes(pattern.x, halfJoint, pixel.x), stripes(pattern.y, halfJoint, pixel.y));
    vec2 grain = texture(_Grain, (surface.position.xz + surface.position.y) / 23.0).rg;
    float tone = 1.0 + joints * slabs.w + variety.x * slabTone(pattern, pixel) - wear(pixel) * (0.6 + grain.r);
    vec3 stone = mix(vec3(1.0), vec3(0.8, 0.76, 0.74), band);
    surface.albedo *= tone * stone * slabWarmth(pixel) * (0.78 + 0.2 * grain.r + 0.24 * grain.g);
    weather(surface, surface.normal.y);
}
#endif

// The pieces of whatever breaks, baked as a fracture (see fracture-cells.glsl), in vertex colours tinted from the
// palette of the prop that broke, and the rims of broken walls, which stand still. A u below 1 marks the faces that
// were there before the break and a u above 1 the broken ones, and each has its own colour multiplier and share of
// the light, so that a rim can match the wall round it by day and by night. Once "_FadeDistance" is set, the pieces
// shrink into their cells as it falls to 0, which is how debris goes.
#define CUSTOM_SHAPE
#include "prop-shape.glsl"
#include "fracture-cells.glsl"

varying float lightShare;

#ifdef VERTEX
uniform float _ColorMultiplyUVXBelow1 = 1.0;
uniform float _ColorMultiplyUVXAbove1 = 1.0;
uniform float _LightingInfluenceUVXBelow1 = 1.0;
uniform float _LightingInfluenceUVXAbove1 = 1.0;

void shape(inout Vertex vertex) {
    moveWithCell(vertex.position, vertex.normal);
    float broken = step(1.0, vertex.uv.x);
    vertex.color.rgb *= paletteTint(propLuck().x) * mix(_ColorMultiplyUVXBelow1, _ColorMultiplyUVXAbove1, broken);
    lightShare = mix(_LightingInfluenceUVXBelow1, _LightingInfluenceUVXAbove1, broken);
#ifdef HAS_FadeDistance
    vertex.position = shrunkIntoCell(vertex.position, saturate(_FadeDistance / 20.0));
#endif
}
#endif

#ifdef FRAGMENT
void paint(inout Surface surface) {
    surface.emission = surface.albedo * (1.0 - lightShare) * 0.35;
    surface.albedo *= lightShare;
}
#endif

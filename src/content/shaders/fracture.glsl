// The pieces of whatever breaks, baked as a fracture (see fracture-cells.glsl), in vertex colours. A u below 1 marks
// the faces that were there before the break and a u above 1 the broken ones, so that each can be dimmed and lit
// on its own. It shrinks away as "_FadeDistance" falls, as debris does when it goes.
#define CUSTOM_SHAPE
#include "city-surface.glsl"
#include "fracture-cells.glsl"

varying float brokenFace;

#ifdef VERTEX
uniform float _FadeDistance = 100.0;
uniform float _ColorMultiplyUVXBelow1 = 1.0;
uniform float _LightingInfluenceUVXBelow1 = 1.0;

void shape(inout Vertex vertex) {
    moveWithCell(vertex.position, vertex.normal);
    brokenFace = step(1.0, vertex.uv.x);
    vertex.color.rgb *= mix(_ColorMultiplyUVXBelow1, 1.0, brokenFace);
    float left = saturate(_FadeDistance / 20.0);
    vec3 pivot = toWorld(meshUv2.xyz);
    vertex.position = mix(pivot, vertex.position, left);
}
#endif

#ifdef FRAGMENT
uniform float _LightingInfluenceUVXBelow1 = 1.0;

void paint(inout Surface surface) {
    float lit = mix(_LightingInfluenceUVXBelow1, 1.0, brokenFace);
    surface.emission = surface.albedo * (1.0 - lit) * 0.6;
    surface.albedo *= lit;
    surface.occlusion = mix(1.0, 0.8, brokenFace);
}
#endif

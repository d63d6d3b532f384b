// A rope drawn as a ribbon that faces the camera, shaded as the round, twisted cord that it stands for, with a
// thin highlight along it where the sun catches the strands. Its colour is the ribbon's.
#define CUSTOM_SHAPE
#pragma state cull=off
#include "surface.glsl"

const float STRANDS_PER_METRE = 9.0;
const float STRAND_SHADE = 0.35;

varying float along; // metres from the top

#ifdef VERTEX
void shape(inout Vertex vertex) {
    along = meshUv1.y;
    // Far off, the cord would be thinner than a pixel and break up into dashes, so it is widened by a pixel or so at any
    // distance; near by, that is nothing.
    float metresAcrossAPixel = mix(1.0, distance(vertex.position, cameraPosition), perspective) * 2.0 * viewHalfExtents.y
        / viewSize.y;
    vertex.position += vertex.normal * (0.8 * metresAcrossAPixel);
}
#endif

#ifdef FRAGMENT
uniform float _Gloss = 0.45;

void paint(inout Surface surface) {
    // The ribbon's normal points out of its edge, and straight at the camera down its middle.
    float across = surface.uv.x * 2.0 - 1.0;
    float facing = sqrt(saturate(1.0 - across * across));
    surface.normal = normalize(surface.normal * abs(across) + surface.toCamera * facing);
    float strand = fract(along * STRANDS_PER_METRE + across * 0.5);
    surface.albedo *= 1.0 - STRAND_SHADE * smoothstep(0.55, 1.0, strand);
    surface.gloss = _Gloss;
    surface.rim = 0.5;
}
#endif

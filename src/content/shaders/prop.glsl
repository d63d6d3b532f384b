// Street furniture, roof clutter and the landmarks' solid parts: vertex colours, with lamps that light up at night.
// SWAYS lets it move in the wind.
#define CUSTOM_SHAPE
#include "prop-shape.glsl"

varying vec3 glow;

#ifdef VERTEX
uniform float _Floodlight; // how brightly the whole of it is lit at night

void shape(inout Vertex vertex) {
    vertex.color.rgb *= paletteTint(propLuck().x);
#ifdef SWAYS
    vertex.position += sway(vertex.position);
#endif
    vertex.position = faded(vertex.position);
    glow = vertex.color.rgb * (streetGlow(vertex.position.y) + nightGlow() * (meshUv1.z + _Floodlight * LAMPLIGHT));
}
#endif

#ifdef FRAGMENT
void paint(inout Surface surface) {
    surface.emission = glow;
}
#endif

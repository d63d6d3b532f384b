// Grass, rock and sand in the vertex colour. The vertex's alpha is how wooded it looks from afar.
#pragma queue ground
#include "ground.glsl"

#ifdef VERTEX
void shape(inout Vertex vertex) {}
#endif

#ifdef FRAGMENT
uniform vec3 _Patches = vec3(0.75, 0.42, 0.3); // how much the broad patches change each channel
const vec3 WOODS = vec3(0.06, 0.17, 0.06);

void paint(inout Surface surface) {
    vec2 near = texture(_Grain, surface.position.xz / 17.0).rg;
    vec2 far = texture(_Grain, surface.position.zx / 610.0).rg;
    vec3 open = surface.albedo * (1.0 + _Patches * (far.g + 0.45 * near.g - 0.72));
    float woods = saturate((surface.alpha * 1.1 - far.g - 0.3 * far.r) * 7.0);
    surface.albedo = mix(open, WOODS * (0.55 + 0.9 * far.r), woods) * (0.84 + 0.32 * near.r);
    surface.alpha = 1.0;
    weather(surface, 0.0);
}
#endif

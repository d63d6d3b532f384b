// Grass, rock and sand in the vertex colour. The vertex's alpha is how wooded it looks from afar.
#pragma queue ground
#include "ground.glsl"

#ifdef VERTEX
void shape(inout Vertex vertex) {}
#endif

#ifdef FRAGMENT
uniform vec3 _Patches = vec3(0.75, 0.42, 0.3); // how much the broad patches change each channel
uniform vec3 _Mowing = vec3(0.0); // metres between the stripes of a mown lawn, how much they differ, and its fine grain
const vec3 WOODS = vec3(0.06, 0.17, 0.06);

// A kept lawn: stripes where the mower went one way and then the other, and blades close by. Nothing where unset.
float mowing(vec3 position) {
    if (_Mowing.x <= 0.0) {
        return 1.0;
    }
    float band = position.x / _Mowing.x;
    float pixel = fwidth(band) + 1e-4;
    float sweep = abs(fract(band) - 0.5) * 2.0;
    float stripe = smoothstep(0.5 - 2.0 * pixel, 0.5 + 2.0 * pixel, sweep) - 0.5;
    vec2 blades = texture(_Grain, position.xz * 1.7).rg;
    float close = saturate(1.5 - pixel * 40.0);
    return 1.0 + _Mowing.y * stripe * saturate(1.0 - pixel * 3.0) + _Mowing.z * close * (blades.r - 0.5);
}

void paint(inout Surface surface) {
    vec2 near = texture(_Grain, surface.position.xz / 17.0).rg;
    vec2 far = texture(_Grain, surface.position.zx / 610.0).rg;
    vec3 open = surface.albedo * (1.0 + _Patches * (far.g + 0.45 * near.g - 0.72));
    float woods = saturate((surface.alpha * 1.1 - far.g - 0.3 * far.r) * 7.0);
    surface.albedo = mix(open, WOODS * (0.55 + 0.9 * far.r), woods) * (0.84 + 0.32 * near.r) * mowing(surface.position);
    surface.alpha = 1.0;
    weather(surface, 0.0);
}
#endif

// The reference scene's windows, as a surface of the engine.
#include "surface.glsl"

#ifdef FRAGMENT
void paint(inout Surface surface) {
    vec2 cell = vec2(surface.position.x + surface.position.z, surface.position.y) / 4.0;
    vec2 inside = step(abs(fract(cell) - 0.5), vec2(0.3));
    float pane = inside.x * inside.y * step(surface.normal.y, 0.5);
    float tone = fract(dot(floor(cell), vec2(0.371, 0.613)));
    surface.albedo = mix(vec3(0.55, 0.5, 0.44), vec3(0.08, 0.16, 0.26) * (0.6 + tone), pane);
}
#endif

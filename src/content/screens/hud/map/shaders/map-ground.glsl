// The map, as printed: flat colours with shaded walls, a faint grid every 100 m, and the heat circle of the police (_CircleParams: x, z,
// radius, 0) as a red wash inside a dashed rim that breathes. Nothing here is lit or hazed.
#include "vertex.glsl"

varying vec4 tint;
varying vec3 world;

#ifdef VERTEX
// Buildings stand at a share of their height, so that the tilted map shows their streets rather than their walls.
const float RELIEF = 0.4;

void main() {
    world = toWorld(meshPosition);
    world.y = min(world.y, world.y * RELIEF);
    tint = vertexColor();
    gl_Position = toClip(world);
}
#endif

#ifdef FRAGMENT
uniform vec4 _CircleParams;

out vec4 fragmentColor;

const vec3 HEAT = vec3(0.86, 0.07, 0.09);
const float GRID = 100.0;
const float DASHES = 72.0;

float lineAt(float distanceToLine, float pixelsWide, float metresPerPixel) {
    return 1.0 - smoothstep(0.0, pixelsWide * metresPerPixel, distanceToLine);
}

void main() {
    // Roofs keep their ink; walls, seen as the map tilts, are darker on the side away from the light, as drawn relief.
    vec3 facing = normalize(cross(dFdx(world), dFdy(world)));
    float wall = 1.0 - smoothstep(0.7, 0.95, abs(facing.y));
    float shade = mix(0.8, 0.62, 0.5 + 0.5 * dot(normalize(facing.xz + vec2(1e-4)), vec2(0.6, -0.8)));
    vec3 color = tint.rgb * mix(1.0, shade, wall);
    float metresPerPixel = max(fwidth(world.x) + fwidth(world.z), 1e-4);

    vec2 cell = abs(fract(world.xz / GRID + 0.5) - 0.5) * GRID;
    float grid = lineAt(min(cell.x, cell.y), 1.0, metresPerPixel);
    color = mix(color, color * 0.86, grid * 0.45);

    float radius = _CircleParams.z;
    if (radius > 0.0) {
        vec2 offset = world.xz - _CircleParams.xy;
        float distanceFromCentre = length(offset);
        float inside = 1.0 - smoothstep(radius - metresPerPixel, radius + metresPerPixel, distanceFromCentre);
        float breath = 0.5 + 0.5 * sin(realTime * 3.0);
        // The circle is far wider than the map's view at every heat, so most often only its inside is seen: the wash
        // there must read as the police's on its own, and breathes with the rim. It deepens towards the rim, yet stays
        // light enough in the middle for the map to keep its inks.
        float nearRim = smoothstep(0.55 * radius, radius, distanceFromCentre);
        color = mix(color, HEAT, inside * (0.16 + 0.1 * nearRim + 0.06 * breath));
        float along = atan(offset.y, offset.x) / 6.2831853 * DASHES + realTime * 0.6;
        float dash = step(0.35, fract(along));
        float rim = lineAt(abs(distanceFromCentre - radius), 3.0 + breath, metresPerPixel);
        color = mix(color, HEAT, rim * mix(0.55, 1.0, dash));
    }

    fragmentColor = vec4(color, 1.0);
}
#endif

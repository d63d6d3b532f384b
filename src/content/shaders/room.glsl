// The rooms behind a broken wall, seen from inside: vertex colours lit by light baked into the mesh. The second
// texture coordinates hold that light for the day, for a room opened at both ends, and for the night, and w marks what
// glows by itself. "_BakedDiffuseChannel" picks the light (0, 1 or 2), "_DirectionalColorInfluence" how much the sky
// lights it, and "_Color" how bright the baked light is. Each of the first "_HoleCount" points of "_HoleCenters" whose w
// is 2 opens a jagged hole in the wall there.
#define CUSTOM_SHAPE
#include "city-surface.glsl"

varying vec4 baked;

#ifdef VERTEX
void shape(inout Vertex vertex) {
    baked = meshUv1;
}
#endif

#ifdef FRAGMENT
uniform vec4 _HoleCenters[2];
uniform int _HoleCount;
uniform float _BakedDiffuseChannel;
uniform float _DirectionalColorInfluence = 1.0;
uniform float _Color = 0.2;

const vec3 ROOM_LAMPLIGHT = vec3(1.0, 0.74, 0.48);

float openHoles(vec3 position, vec3 normal) {
    const float RADIUS = 3.0;
    float soot = 0.0;
    for (int index = 0; index < min(_HoleCount, 2); index++) {
        vec4 hole = _HoleCenters[index];
        if (hole.w < 1.5) {
            continue;
        }

        vec3 offset = position - hole.xyz;
        vec3 across = normalize(cross(normal, vec3(0.0, 1.0, 0.0)) + vec3(1e-4, 0.0, 0.0));
        float angle = atan(offset.y, dot(offset, across));
        float jag = 0.55 * scatter(vec2(floor(angle * 2.6 + 9.0), index)).x + 0.3 * scatter(vec2(floor(angle * 7.0 + 30.0), index)).y;
        float reach = length(offset) - RADIUS * (0.82 + jag * 0.45);
        if (reach < 0.0 && abs(dot(offset, normal)) < 1.0) {
            discard;
        }

        soot = max(soot, saturate(1.0 - reach * 0.5) * step(abs(dot(offset, normal)), 1.0));
    }

    return soot;
}

void paint(inout Surface surface) {
#ifdef HAS_HoleCount
    float soot = openHoles(surface.position, surface.normal);
#else
    const float soot = 0.0;
#endif
#ifndef SHADOW_PASS
    float light = _BakedDiffuseChannel < 0.5 ? baked.x : (_BakedDiffuseChannel < 1.5 ? baked.y : baked.z);
    vec3 colour = surface.albedo * (1.0 - 0.75 * soot);
    // Rooms are lit from within: by day a little of the sky comes in through the holes, and the rest is the room's
    // own cool light; by night the lamps are all there is, and they are warm.
    vec3 tint = mix(ROOM_LAMPLIGHT, vec3(0.92, 0.96, 1.0), _DirectionalColorInfluence);
    surface.emission = colour * tint * (light * _Color * 3.4) + colour * baked.w * (0.6 + 5.0 * _Color);
    surface.albedo = colour * mix(0.02, 0.05, _DirectionalColorInfluence);
    surface.occlusion = 0.8;
#endif
}
#endif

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
const vec3 ROOM_SKYLIGHT = vec3(0.86, 0.92, 1.0);
const vec3 ROOM_DAYLIGHT = vec3(2.4, 2.25, 2.0);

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

// The daylight that comes in through the first hole, the way in: a bright disc in the wall, whose light falls off with
// the distance from it and lights what faces it.
float throughTheHole(vec3 position, vec3 normal) {
    const float RADIUS_SQUARED = 9.0;
    if (_HoleCount < 1 || _HoleCenters[0].w < 1.5) {
        return 0.0;
    }

    vec3 toHole = _HoleCenters[0].xyz - position;
    float distanceSquared = dot(toHole, toHole);
    float facing = saturate(dot(normal, toHole * inversesqrt(max(distanceSquared, 1e-4))) * 0.8 + 0.2);
    return facing * RADIUS_SQUARED / (RADIUS_SQUARED + distanceSquared);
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
    // Rooms are lit from within. By day the sky's cool light fills them, their lamps pool warm round themselves, and
    // daylight pours in through the hole; by night the lamps are all there is.
#ifdef HAS_HoleCount
    float daylight = throughTheHole(surface.position, surface.normal);
#else
    const float daylight = 0.0;
#endif
    float lamps = baked.z;
    vec3 byDay = ROOM_SKYLIGHT * max(light - 0.7 * lamps, 0.0) + ROOM_LAMPLIGHT * lamps + ROOM_DAYLIGHT * daylight;
    vec3 lit = mix(ROOM_LAMPLIGHT * light, byDay, _DirectionalColorInfluence);
    surface.emission = colour * lit * (_Color * 3.4) + colour * baked.w * (0.6 + 5.0 * _Color);
    surface.albedo = colour * mix(0.02, 0.05, _DirectionalColorInfluence);
    surface.occlusion = 0.8;
#endif
}
#endif

// The sun's shadows, as a receiver sees them.
#include "common.glsl"

#if defined(FRAGMENT) && defined(SHADOWS)
uniform sampler2DShadow _ShadowMap;

// The last share of each cascade, by distance, over which it hands over to the next one, so that no seam shows.
const float CASCADE_BLEND = 0.12;

// How much further a receiver looks out along its normal where the sun only grazes it: there its own depth in the map
// climbs steeply from texel to texel, so that the filter's taps a texel aside, and the casters' widening, would find the
// face itself in front of it and stipple it with its own shadow. A face that meets the sun squarely needs no more.
const float GRAZING_LIFT = 1.0;

#ifdef SOFT_SHADOWS
// In texels. Taps a texel apart overlap, so that the bell has no ripples.
const float SOFT_OFFSETS[4] = float[4](-1.5, -0.5, 0.5, 1.5);
const float SOFT_WEIGHTS[4] = float[4](1.0, 3.0, 3.0, 1.0);

// Where the casters round a point are looked for, in texels, on a square turned a little off the map's rows.
const vec2 BLOCKER_TAPS[4] = vec2[4](vec2(-1.0, -3.0), vec2(3.0, -1.0), vec2(1.0, 3.0), vec2(-3.0, 1.0));

// Metres towards the sun at which the casters are counted, and the share of the span from each to the next that a
// caster beyond it stands for: together they weigh how far the casters stand from the point.
const vec4 BLOCKER_DEPTHS = vec4(0.2, 1.0, 3.0, 8.0);
const vec4 BLOCKER_SPANS = vec4(0.6, 1.2, 3.0, 6.0);

// Metres of penumbra for each metre between the caster and the shadow: wider than the real sun's, as a painter would
// soften it. The bell keeps its four texels at a caster's foot, or a soft edge would come out no wider than a hard
// one, and grows to two and a half times that far from one.
const float PENUMBRA_PER_METRE = 0.04;
const vec2 BELL_SCALES = vec2(1.0, 2.5);
#else
// In texels: each grid is a square turned by a little under a fifth of a turn.
const vec2 HARD_OFFSETS[8] = vec2[8](vec2(-0.2, -0.6), vec2(0.6, -0.2), vec2(0.2, 0.6), vec2(-0.6, 0.2),
    vec2(-1.1, -0.45), vec2(0.45, -1.1), vec2(1.1, 0.45), vec2(-0.45, 1.1));
// The share of light below which a hard edge is in full shadow, and above which it is in full sun.
const vec2 HARD_CUT = vec2(0.15, 0.85);
#endif

// The share of light below which a far cascade's edge is in full shadow, and above which it is in full sun.
const vec2 FAR_CUT = vec2(0.2, 0.8);

// Where a cascade's square lies in the map, as a shift and a scale of the first one's.
vec4 cascadeTransform(float index) {
#ifdef SHADOW_CASCADES
    return cascadeTransforms * vec4(equal(vec4(index), vec4(0.0, 1.0, 2.0, 3.0)));
#else
    return vec4(0.0, 0.0, 0.0, 1.0);
#endif
}

vec3 shadowCoordinates(vec3 world, vec3 normal, vec4 cascade) {
    float facing = dot(normal, sunDirection);
    float grazing = sqrt(saturate(1.0 - facing * facing));
    vec3 lifted = world + normal * (shadowNormalOffset * (1.0 + GRAZING_LIFT * grazing) / cascade.w);
    return (worldToShadow * vec4(lifted, 1.0)).xyz * cascade.w + cascade.xyz;
}

// The texels of the first cascade that a pixel of the picture spans, across and up the map. Worked out before any
// branch, since it compares neighbouring pixels.
vec2 mapTexelsPerPixel(vec3 world) {
#ifdef SOFT_SHADOWS
    return vec2(0.0);
#else
    return fwidth((worldToShadow * vec4(world, 1.0)).xy) / shadowTexel;
#endif
}

#ifdef SOFT_SHADOWS
// How far, in metres, the casters round a point stand from it towards the sun, or a negative number where none do. The
// map is compared at depths lifted that far towards the sun, where a caster that stands nearer no longer shadows.
float casterDistance(vec3 at, float scale) {
    float depthPerMetre = length(vec3(worldToShadow[0][2], worldToShadow[1][2], worldToShadow[2][2])) * scale;
    vec4 shadowed = vec4(0.0);
    for (int tap = 0; tap < 4; tap++) {
        vec2 place = at.xy + BLOCKER_TAPS[tap] * shadowTexel;
        for (int level = 0; level < 4; level++) {
            shadowed[level] += 1.0 - texture(_ShadowMap, vec3(place, at.z + BLOCKER_DEPTHS[level] * depthPerMetre));
        }
    }
    return shadowed.x > 0.0 ? dot(shadowed, BLOCKER_SPANS) / shadowed.x : -1.0;
}
#endif

float filterShadow(vec3 at, vec2 texelsPerPixel, float scale) {
#ifdef SOFT_SHADOWS
    // Four by four filtered taps, weighted 1, 3, 3, 1 along each axis: a bell about four texels wide at the middle of
    // its range, narrowed where the caster is near and widened where it is far, so that a shadow is crisp at a post's
    // foot and soft at its top's.
    float distance = casterDistance(at, scale);
    float metresPerTexel = shadowTexel.x / (length(vec3(worldToShadow[0][0], worldToShadow[1][0], worldToShadow[2][0])) * scale);
    float bell = clamp(max(distance, 0.0) * PENUMBRA_PER_METRE / (4.0 * metresPerTexel), BELL_SCALES.x, BELL_SCALES.y);
    float lit = 0.0;
    for (int row = 0; row < 4; row++) {
        float rowWeight = SOFT_WEIGHTS[row];
        for (int column = 0; column < 4; column++) {
            vec2 offset = vec2(SOFT_OFFSETS[column], SOFT_OFFSETS[row]) * shadowTexel * bell;
            lit += rowWeight * SOFT_WEIGHTS[column] * texture(_ShadowMap, vec3(at.xy + offset, at.z));
        }
    }
    return lit / 64.0;
#else
    // Filtered taps on two rotated grids, one a texel and a bit across and one over two texels. Where a texel spans a
    // few pixels of the picture, the edge of a shadow that runs slantwise over the map's rows and columns would climb
    // in a saw-tooth under the inner grid alone; the outer one averages it over enough texels to run straight. Where a
    // texel spans less than a pixel and a half the stair can't be seen, and the loop ends after the inner grid. The blur of the wider
    // footprint is then pulled in again round the middle, so that the edge is cut crisper than by the inner grid alone,
    // and still far from the soft filter's bell.
    float wide = saturate(2.5 - 4.0 * max(texelsPerPixel.x, texelsPerPixel.y));
    int taps = wide > 0.0 ? 8 : 4;
    vec2 grids = vec2(0.0);
    for (int tap = 0; tap < taps; tap++) {
        float lit = texture(_ShadowMap, vec3(at.xy + HARD_OFFSETS[tap] * shadowTexel, at.z));
        grids += tap < 4 ? vec2(lit, 0.0) : vec2(0.0, lit);
    }
    grids *= 0.25;
    return smoothstep(HARD_CUT.x, HARD_CUT.y, mix(grids.x, 0.5 * (grids.x + grids.y), wide));
#endif
}

float cascadeVisibility(vec3 world, vec3 normal, float index, vec2 texelsPerPixel) {
    vec4 cascade = cascadeTransform(index);
    vec3 at = shadowCoordinates(world, normal, cascade);
#ifdef SHADOW_CASCADES
    // The far cascade's shadows are those of whole buildings, seen from a few hundred metres and more: a texel there
    // spans about a pixel, and one filtered tap, cut as a hard edge is, shows them as well as the filter would.
    if (index == farCascade) {
        return smoothstep(FAR_CUT.x, FAR_CUT.y, texture(_ShadowMap, at));
    }
#endif
    return filterShadow(at, texelsPerPixel * cascade.w, cascade.w);
}

// 1 in full sun and 0 in full shadow.
float sunVisibility(vec3 world, vec3 normal, float cameraDistance) {
    vec2 texelsPerPixel = mapTexelsPerPixel(world);
    float strength = shadowStrength * saturate((shadowReach - cameraDistance) * shadowFadeRate);
    if (strength <= 0.0) {
        return 1.0;
    }
#ifdef SHADOW_CASCADES
    float index = dot(step(cascadeEnds.xyz, vec3(cameraDistance)), vec3(1.0));
    float end = cascadeEnds[int(index)];
    float handover = saturate((cameraDistance / end - 1.0) / CASCADE_BLEND + 1.0);
    float lit = cascadeVisibility(world, normal, index, texelsPerPixel);
    if (handover > 0.0) {
        lit = mix(lit, cascadeVisibility(world, normal, index + 1.0, texelsPerPixel), handover);
    }
#else
    float lit = cascadeVisibility(world, normal, 0.0, texelsPerPixel);
#endif
    return mix(1.0, lit, strength);
}
#else
float sunVisibility(vec3 world, vec3 normal, float cameraDistance) {
    return 1.0;
}
#endif

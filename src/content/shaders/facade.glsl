// Every wall and roof of the ordinary buildings. The pattern is worked out, not sampled, so it is crisp at arm's length
// and along a street, and each edge is averaged over its pixel, so it holds still far away.
//
// Forms   With no keyword it paints everything. INSTANCED has no blockwork or shop displays, and lets its window frames
//         go between _FadeStart and _FadeEnd. BOX is a scaled unit cube with a _TileID, and has no fine detail.
// Parts   Both sides of a branch cost time in software, so a near building is drawn in three parts that each leave the
//         others' work out: UPPER_STOREYS, GROUND_STOREY and ROOF_AND_TRIM. Landmarks have NO_SHOPS.
// Mesh    Texture coordinates are metres: along and up a wall, or from the middle of a roof. The second set holds the
//         row of _Looks, the face's width and height, and its part (see FacadePart).
// Falls   FRACTURED moves the cells of a baked collapse (fracture-cells.glsl), whose broken faces are BROKEN. The rim
//         of a hole is BITTEN round its opening and BROKEN on its inner edge.
#define CUSTOM_SHAPE
#include "city-surface.glsl"
#include "facade-windows.glsl"
#include "fracture-cells.glsl"

const float ROOF = 1.0;
const float TRIM = 2.0;
const float BROKEN = 4.0;
const float BITTEN = 5.0;

// How many pixels wide a pier must be to be drawn.
const float PIER_PIXELS = 1.5;

#ifdef VERTEX
const float LAYOUTS = 4.0;
const float SCHEMES = 8.0;
const vec3 ROOFING[8] = vec3[](vec3(0.15, 0.15, 0.17), vec3(0.19, 0.2, 0.23), vec3(0.26, 0.25, 0.24), vec3(0.3, 0.26, 0.2),
    vec3(0.4, 0.38, 0.35), vec3(0.32, 0.18, 0.13), vec3(0.18, 0.25, 0.2), vec3(0.23, 0.19, 0.16));

uniform sampler2D _Looks; // a row for each variation: its layouts, then its colour schemes, three texels each
uniform vec3 _InstancePosition; // where a building stood, so that it keeps its look as it falls
uniform float _LooksRow; // the row of _Looks for pieces of a wall that come from more than one building

#ifdef BOX
perInstance float _TileID = 0.0;

vec4 measureFace(inout Vertex vertex) {
    vec3 size = sqrt(objectScaleSquared());
    vec3 local = meshPosition * size;
    if (meshNormal.y > 0.5) {
        vertex.uv = local.xz;
        return vec4(_TileID, size.xz, ROOF);
    }

    vec2 along = vec2(-meshNormal.z, meshNormal.x);
    float width = abs(dot(along, size.xz));
    vertex.uv = vec2(dot(along, local.xz), local.y) + 0.5 * vec2(width, size.y);
    return vec4(_TileID, width, size.y, 0.0);
}
#else
vec4 measureFace(inout Vertex vertex) {
    return meshUv1;
}
#endif

vec4 look(float row, float entry, int texel) {
    return texelFetch(_Looks, ivec2(int(entry) * 3 + texel, int(row + 0.5)), 0);
}

void shape(inout Vertex vertex) {
#ifdef FRACTURED
    moveWithCell(vertex.position, vertex.normal);
#endif
#ifdef HAS_InstancePosition
    vec3 luck = scatterByPlace(_InstancePosition);
#else
    vec3 luck = scatterByPlace(objectPosition());
#endif
    vec4 measures = measureFace(vertex);
#ifdef HAS_LooksRow
    measures.x = _LooksRow;
#endif
    float layoutEntry = floor(luck.x * LAYOUTS);
    float schemeEntry = LAYOUTS + floor(luck.y * SCHEMES);
    opening = look(measures.x, layoutEntry, 0);
    joinery = look(measures.x, layoutEntry, 1);
    masonry = look(measures.x, layoutEntry, 2);
    wallColor = look(measures.x, schemeEntry, 0).rgb * (0.9 + 0.2 * luck.z);
    trimColor = look(measures.x, schemeEntry, 1).rgb;
    glassColor = look(measures.x, schemeEntry, 2).rgb;
    face = vec4(measures.yzw, floor(luck.z * 400.0) + floor(dot(vertex.normal.xz, vec2(17.0, 43.0)) + 60.5));
    if (measures.w == ROOF) {
        wallColor = mix(ROOFING[int(fract(luck.z * 7.0) * 7.99)], wallColor, 0.12);
    }

    // Neighbours of one height share a cornice line, where two level faces would flicker.
    vertex.position.y += measures.w == TRIM ? 0.06 * luck.x : 0.0;
}
#endif

#ifdef FRAGMENT
uniform vec4 _HoleCenters[10]; // pairs: where a hole starts and ends
uniform int _HoleCount;

// Opens a jagged hole round each of the points whose w is 2, and gives how sooty and cracked the wall round them is.
float cutHoles(vec3 position, vec3 normal) {
    const float RADIUS = 3.0;
    float soot = 0.0;
    for (int index = 0; index < _HoleCount; index++) {
        vec4 hole = _HoleCenters[index];
        if (hole.w < 1.5) {
            continue;
        }

        vec3 offset = position - hole.xyz;
        vec3 across = normalize(cross(normal, vec3(0.0, 1.0, 0.0)) + vec3(1e-4, 0.0, 0.0));
        float angle = atan(offset.y, dot(offset, across));
        float jag = 0.55 * scatter(vec2(floor(angle * 2.6 + 9.0), index)).x + 0.3 * scatter(vec2(floor(angle * 7.0 + 30.0), index)).y;
        float reach = length(offset) - RADIUS * (0.82 + jag * 0.45);
        if (reach < 0.0) {
            discard;
        }

        // The smudge eases out to nothing, so that it has no edge of its own, and the cracks stay thinner than it.
        float crack = pow(abs(sin(angle * 5.0 + 2.3 * sin(angle * 3.0 + float(index)) + length(offset) * 0.35)), 60.0);
        float smudge = saturate(1.0 - reach * 0.4);
        soot = max(soot, smudge * smudge * 0.7 + 0.6 * crack * saturate(1.0 - reach / 3.5));
    }

    return saturate(soot);
}

// The inside of a fallen wall: concrete that takes a good share of the wall's colour, in blotches a metre or so
// across and in courses that stand for the ends of slabs and bricks, which fade out before they would shimmer.
void paintBroken(inout Surface surface, vec2 pixel) {
    vec2 at = surface.uv;
    float seen = saturate(1.2 - 1.6 * max(pixel.x, pixel.y));
    // Broad patches of a few metres, which still read from the street, under the finer blotches seen up close.
    float broad = saturate(1.3 - 4.0 * max(pixel.x, pixel.y)) * (scatter(floor(at * 0.3) + face.w + 17.0).y - 0.5);
    float blotch = scatter(floor(at * 0.8) + face.w).x - 0.5;
    float course = saturate((abs(fract(at.y * 0.6) - 0.5) - 0.42) / max(pixel.y * 0.6, 1e-4) + 0.5);
    vec3 concrete = surface.albedo * (1.0 + 0.5 * broad + seen * (0.45 * blotch - 0.3 * course));
    surface.albedo = mix(concrete, wallColor * 0.8, 0.3) * 0.9;
    surface.occlusion = 1.0;
    // Broken faces turn every way, many of them down and into the fall's own shadow, where the ambient light alone
    // leaves them nearly black against the sky. The dust of the fall scatters light into them: a share of the
    // horizon's keeps the shaded side of a piece a shade of concrete, still darker than its lit side.
    surface.emission = surface.albedo * ambientHorizon * 0.35;
}

// Courses of brick or stone in pale mortar, each block a little different.
vec3 blockwork(vec3 wall, vec2 at, vec2 pixel) {
    vec2 perMetre = vec2(0.385, 1.0) / masonry.z;
    vec2 blocks = at * perMetre;
    blocks.x += 0.5 * floor(blocks.y);
    vec2 index = floor(blocks);
    vec2 blur = pixel * perMetre;
    vec2 joint = saturate((abs(blocks - index - 0.5) - 0.5 + 0.011 * perMetre) / blur + 0.5);
    float visible = saturate(1.1 - 2.6 * max(blur.x, blur.y)) * masonry.w;
    float tone = fract(index.x * (0.618 + index.y * 0.377)) - 0.5;
    return mix(wall * (1.0 + 0.26 * tone * visible), vec3(0.36, 0.32, 0.28), 0.6 * max(joint.x, joint.y) * visible);
}

// The wall round a hole, broken back into its own blocks: the wall's colour in its courses, with here and there a block
// chipped out to the darker stuff behind it, so that the rim reads as the wall's own brick or stone bitten away.
void paintBitten(inout Surface surface, vec2 pixel) {
    vec3 wall = blockwork(wallColor, surface.uv, pixel);
    vec2 chips = surface.uv * vec2(2.6, 3.4);
    chips.x += 0.5 * floor(chips.y);
    float chipped = step(0.68, scatter(floor(chips) + face.w).x);
    surface.albedo *= wall * (1.0 - 0.32 * chipped);
    surface.occlusion = 1.0;
}

// Pale boxes with their shadows, which stand in for the roof's props where those are too far away to be drawn.
float paintedPlant(Surface surface, vec2 pixel) {
    vec2 cells = (surface.uv + 0.5 * face.xy) * 0.125;
    vec3 luck = scatter(floor(cells) + face.w);
    vec2 from = (fract(cells) - 0.5) * 8.0;
    vec2 halfSize = 0.9 + 1.2 * luck.yz;
    vec2 body = saturate((halfSize - abs(from)) / pixel + 0.5);
    vec2 shadow = saturate((halfSize - abs(from + sunDirection.xz * 1.4)) / pixel + 0.5);
    float shown = step(luck.x, 0.4) * saturate(surface.cameraDistance * 0.007 - 2.4) * saturate(2.0 - 0.5 * max(pixel.x, pixel.y));
    return mix(1.0, mix(1.0 - 0.6 * shadow.x * shadow.y, 1.6, body.x * body.y), shown);
}

void paintRoof(inout Surface surface, vec2 pixel) {
    vec2 toEdge = 0.5 * face.xy - abs(surface.uv);
    vec2 inside = saturate((toEdge - 0.5) / pixel + 0.5);
    float tone = 0.74 + 0.26 * saturate(min(toEdge.x, toEdge.y) * 0.4);
#ifdef CLOSE_UP
    vec2 sheets = surface.uv * vec2(0.5, 0.125);
    float seam = saturate((0.03 - abs(fract(sheets.x) - 0.5) * 2.0) / pixel.x + 0.5) * saturate(0.06 / pixel.x);
    float patches = scatter(floor(sheets + 0.5) + face.w).x - 0.5;
    tone *= 1.0 + closeness(surface) * (0.2 * patches - 0.35 * seam);
#elif defined(BOX)
    tone *= paintedPlant(surface, pixel);
#endif
    surface.albedo = mix(trimColor, wallColor * tone, inside.x * inside.y);
}

void paintWall(inout Surface surface, vec2 pixel) {
    vec2 at = surface.uv;
    vec3 wall = wallColor;
#ifdef CLOSE_UP
    wall = mix(wall, blockwork(wall, at, pixel), closeness(surface));
#endif
    paintStoreys(surface, wall, pixel);

    float belowTop = face.y - at.y;
    float cornice = saturate((0.8 - belowTop) / pixel.y + 0.5);
    surface.albedo = mix(surface.albedo * (0.72 + 0.28 * saturate(belowTop * 0.55 - 0.3)), trimColor, cornice);
    surface.emission *= 1.0 - cornice;
    surface.occlusion = min(0.9 + at.y * 0.004, 1.0);
}

void paint(inout Surface surface) {
#ifdef HAS_HoleCount
    float soot = cutHoles(surface.position, surface.normal);
#endif
#ifndef SHADOW_PASS
    vec2 pixel = fwidth(surface.uv) + 0.0001;
    vec3 footprint = max(abs(dFdx(surface.position)), abs(dFdy(surface.position)));
#if defined(UPPER_STOREYS) || defined(GROUND_STOREY)
    const bool isWall = true;
#elif defined(ROOF_AND_TRIM)
    const bool isWall = false;
#else
    bool isWall = face.z < ROOF;
#endif
    if (isWall) {
        paintWall(surface, pixel);
    } else if (face.z < TRIM) {
        paintRoof(surface, pixel);
    } else if (face.z >= BITTEN) {
        paintBitten(surface, pixel);
    } else if (face.z >= BROKEN) {
        paintBroken(surface, pixel);
    } else {
        // A pier thinner than a pixel would be hit by some pixels and missed by the next, and break into a dashed line
        // that crawls as the camera moves: there the wall behind it, which averages its windows, is seen instead.
        if (face.x > 0.0 && length(footprint) * PIER_PIXELS > face.x) {
            discard;
        }

        surface.albedo *= face.z == TRIM ? trimColor : wallColor;
    }

#ifdef STREET_LIGHTMAP
    surface.emission += surface.albedo * streetGlow(surface.position.y);
#endif
#ifdef HAS_HoleCount
    surface.albedo *= 1.0 - 0.6 * soot;
    surface.emission *= 1.0 - soot;
#endif
#endif
}
#endif

// Every wall and roof of the ordinary buildings. The pattern is worked out, not sampled, so it is crisp at arm's length
// and along a street, and each edge is averaged over its pixel, so it holds still far away.
//
// Forms   The real building has no keyword. INSTANCED lets its fine detail go between _FadeStart and _FadeEnd. BOX is a
//         scaled unit cube with a _TileID, and has no fine detail.
// Mesh    Texture coordinates are metres: along and up a wall, or from the middle of a roof. The second set holds the
//         row of _Looks, the face's width and height, and its part (see FacadePart).
#define CUSTOM_SHAPE
#include "city-surface.glsl"
#include "facade-windows.glsl"

const float ROOF = 1.0;
const float TRIM = 2.0;

#ifdef VERTEX
const float LAYOUTS = 4.0;
const float SCHEMES = 8.0;

uniform sampler2D _Looks; // a row for each variation: its layouts, then its colour schemes, three texels each
uniform vec3 _InstancePosition; // where a building stood, so that it keeps its look as it falls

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
#ifdef HAS_InstancePosition
    vec3 luck = scatterByPlace(_InstancePosition);
#else
    vec3 luck = scatterByPlace(objectPosition());
#endif
    vec4 measures = measureFace(vertex);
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
        vec3 felt = mix(vec3(0.13, 0.15, 0.19), vec3(0.42, 0.39, 0.35), fract(luck.z * 7.0));
        wallColor = mix(felt, wallColor, 0.22);
    }
}
#endif

#ifdef FRAGMENT
uniform float _FadeStart;
uniform float _FadeEnd;
uniform vec4 _HoleCenters[10]; // pairs: where a hole starts and ends
uniform int _HoleCount;

// Opens the holes, and gives how sooty the wall round them is.
float cutHoles(vec3 position) {
    const float RADIUS = 3.0;
    float nearest = 1000.0;
    for (int index = 0; index + 1 < _HoleCount; index += 2) {
        vec3 from = _HoleCenters[index].xyz;
        vec3 span = _HoleCenters[index + 1].xyz - from;
        float along = saturate(dot(position - from, span) / max(dot(span, span), 0.001));
        nearest = min(nearest, distance(position, from + span * along));
    }

    nearest += 0.5 * scatter(floor(vec2(position.x + position.z, position.y * 2.0) * 1.5)).x;
    if (nearest < RADIUS) {
        discard;
    }
    return saturate(1.0 - (nearest - RADIUS) * 0.6);
}

// How much of the fine detail shows. Some quality profiles put the end of the band before its start.
float fineDetail(float cameraDistance) {
#if defined(INSTANCED) && defined(HAS_FadeEnd)
    float end = max(_FadeStart, _FadeEnd);
    return saturate((end - cameraDistance) / max(abs(_FadeEnd - _FadeStart), 1.0));
#else
    return 1.0;
#endif
}

// Courses of brick or stone, each block a little different.
float blockwork(vec2 at, vec2 pixel) {
    float course = masonry.z;
    float row = floor(at.y / course);
    vec2 blocks = vec2(at.x / (course * 2.6) + row * 0.5, at.y / course);
    vec2 toJoint = (0.5 - abs(fract(blocks) - 0.5)) * vec2(course * 2.6, course);
    vec2 joint = saturate((0.012 - toJoint) / pixel + 0.5) * saturate(0.024 / pixel);
    float visible = saturate(1.3 - 2.2 * max(pixel.y, pixel.x * 0.4) / course) * masonry.w;
    return 1.0 + visible * (0.22 * (scatter(floor(blocks)).x - 0.5) - 0.3 * max(joint.x, joint.y));
}

void paintRoof(inout Surface surface, vec2 pixel) {
    vec2 toEdge = 0.5 * face.xy - abs(surface.uv);
    vec2 inside = saturate((toEdge - 0.5) / pixel + 0.5);
    float tone = 0.66 + 0.34 * saturate(min(toEdge.x, toEdge.y) * 0.4);
#ifndef BOX
    vec2 sheets = surface.uv * vec2(0.5, 0.125);
    float seam = saturate((0.03 - abs(fract(sheets.x) - 0.5) * 2.0) / pixel.x + 0.5) * saturate(0.06 / pixel.x);
    float patches = scatter(floor(sheets + 0.5) + face.w).x - 0.5;
    tone *= 1.0 + saturate(1.0 - pixel.x) * (0.12 * patches - 0.25 * seam);
#endif
    surface.albedo = mix(trimColor, wallColor * tone, inside.x * inside.y);
}

void paintWall(inout Surface surface, vec2 pixel) {
    vec2 at = surface.uv;
    vec3 wall = wallColor;
#ifndef BOX
    if (pixel.y < masonry.z * 0.6) {
        wall *= mix(1.0, blockwork(at, pixel), fineDetail(surface.cameraDistance));
    }
#endif
    paintStoreys(surface, wall, pixel);

    float belowTop = face.y - at.y;
    float cornice = saturate((0.6 - belowTop) / pixel.y + 0.5);
    surface.albedo = mix(surface.albedo * (0.72 + 0.28 * saturate(belowTop * 0.55 - 0.3)), trimColor, cornice);
    surface.emission *= 1.0 - cornice;
    surface.occlusion = 0.78 + 0.22 * saturate(at.y * 0.04);
}

void paint(inout Surface surface) {
#ifdef HAS_HoleCount
    float soot = cutHoles(surface.position);
#endif
#ifndef SHADOW_PASS
    vec2 pixel = fwidth(surface.uv) + 0.0001;
    if (face.z < ROOF) {
        paintWall(surface, pixel);
    } else if (face.z < TRIM) {
        paintRoof(surface, pixel);
    } else {
        surface.albedo *= face.z == TRIM ? trimColor : wallColor;
    }

    surface.emission += surface.albedo * streetGlow(surface.position.y);
#ifdef HAS_HoleCount
    surface.albedo *= 1.0 - 0.8 * soot;
    surface.emission *= 1.0 - soot;
#endif
#endif
}
#endif

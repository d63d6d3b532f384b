// Billboards and shop signs. A face whose fourth extra value is above 0 shows a picture from the sheet in _MainTex: the
// one that falls to the place where it stands, counted on by that value. ANIMATED makes it a lit screen. FRACTURED moves
// the pieces of a broken board (fracture-cells.glsl), which shrink away as "_FadeDistance" falls to 0.
#define CUSTOM_SHAPE
#include "prop-shape.glsl"
#include "fracture-cells.glsl"

varying vec2 picture; // 1 where there is one, and how brightly it glows
varying vec2 screenUv;

#ifdef VERTEX
uniform vec2 _Sheet = vec2(1.0); // columns and rows
uniform int _BannerOffset;
uniform int _TrasitionOffset;

void shape(inout Vertex vertex) {
#ifdef FRACTURED
    moveWithCell(vertex.position, vertex.normal);
#endif
    float index = mod(floor(propLuck().x * 64.0) + meshUv1.w + float(_BannerOffset), _Sheet.x * _Sheet.y);
    float row = floor((index + 0.5) / _Sheet.x);
    screenUv = (_TrasitionOffset & 1) == 0 ? vertex.uv : vec2(1.0 - vertex.uv.x, vertex.uv.y);
    vertex.uv = (vec2(index - row * _Sheet.x, row) + mix(vec2(0.01, 0.03), vec2(0.99, 0.97), vertex.uv)) / _Sheet;
    picture = vec2(step(0.5, meshUv1.w), meshUv1.z * nightGlow());
#if defined(FRACTURED) && defined(HAS_FadeDistance)
    vertex.position = shrunkIntoCell(vertex.position, saturate(_FadeDistance / 20.0));
#elif !defined(FRACTURED)
    vertex.position = faded(vertex.position);
#endif
}
#endif

#ifdef FRAGMENT
const float SHARPENING = -0.8; // mip levels; lettering is mostly seen at a slant
const float BACK_LEVEL = 5.0; // the mip level at which a board's lettering has blurred into its colour
const float BACK_SHADE = 0.8;
const vec3 CRACKED_GLASS = vec3(0.32, 0.35, 0.4);

uniform sampler2D _MainTex;
uniform sampler2D _BackTex; // the present frame of the light that sweeps over a screen
uniform vec4 _CrackParams[3]; // each hole's position and turn
uniform int _CrackCount;
uniform float _CrackRadius = 1.0;
uniform vec2 _Appearing; // the distances between which it fades in

// Opens the holes, and gives how cracked the picture round them is.
float cutCracks(vec3 position) {
    float nearest = 1000.0;
    for (int index = 0; index < _CrackCount; index++) {
        vec3 from = position - _CrackParams[index].xyz;
        float angle = atan(from.y, from.x + from.z * 0.7) + _CrackParams[index].w;
        nearest = min(nearest, length(from) / _CrackRadius * (0.75 + abs(fract(angle * 3.5 / PI) - 0.5)));
    }

    if (nearest < 1.0) {
        discard;
    }
    return saturate(3.0 - nearest * 2.0);
}

uniform vec4 _HoleCenters[10]; // the building's holes, as its facade has them: pairs, where a hole starts and ends
uniform int _HoleCount;

// A shop's sign or awning goes where the wall behind it has been broken through: whatever of it stands within a hole's
// reach of the tunnel's line, in front of the wall, as the facade's jagged cut does at most.
void cutWallHoles(vec3 position) {
    const float REACH = 3.3;
    const float STANDS_OUT = 2.5;
    for (int index = 0; index < _HoleCount; index++) {
        vec4 hole = _HoleCenters[index];
        if (hole.w < 1.5) {
            continue;
        }

        vec3 inwards = normalize(_HoleCenters[index ^ 1].xyz - hole.xyz + vec3(0.0, 0.0, 1e-4));
        vec3 offset = position - hole.xyz;
        float depth = dot(offset, inwards);
        if (depth > -STANDS_OUT && length(offset - inwards * depth) < REACH) {
            discard;
        }
    }
}

void paint(inout Surface surface) {
#ifdef HAS_HoleCount
    cutWallHoles(surface.position);
#endif
#ifdef HAS_Appearing
    if (mix(_Appearing.y, _Appearing.x, pixelNoise(gl_FragCoord.xy)) < surface.cameraDistance) {
        discard;
    }
#endif
    // A board seen from behind, as from inside its building, shows its plain colour rather than its lettering mirrored.
    vec3 face = gl_FrontFacing
        ? texture(_MainTex, surface.uv, SHARPENING).rgb
        : textureLod(_MainTex, surface.uv, BACK_LEVEL).rgb * BACK_SHADE;
    surface.albedo *= mix(vec3(1.0), face, picture.x);
#ifdef HAS_CrackCount
    // Round a hole the picture is crazed and dimmed towards the glass's grey, never to black.
    surface.albedo = mix(surface.albedo, CRACKED_GLASS, 0.6 * cutCracks(surface.position));
#endif
    surface.emission = surface.albedo * (picture.y + streetGlow(surface.position.y));
#ifdef ANIMATED
    surface.emission += surface.albedo * (picture.x * (0.55 + 0.7 * texture(_BackTex, screenUv).a));
    surface.albedo *= 1.0 - 0.75 * picture.x;
#endif
}
#endif

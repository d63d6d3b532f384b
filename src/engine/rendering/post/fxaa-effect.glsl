// Fast approximate anti-aliasing: finds the edge that a pixel lies on, follows it to both ends, and shifts the pixel's
// sample across the edge by where along that step it lies. The second pass searches less far, to smooth a picture
// before it is enlarged.
#include "blit.glsl"
#pragma pass Full
#pragma pass Smoothing

#ifdef FRAGMENT
const float LEAST_CONTRAST = 0.04;
const float LEAST_RELATIVE_CONTRAST = 0.11;
const float SPECK_SMOOTHING = 0.6;
#ifdef PASS_SMOOTHING
const int SEARCH_STEPS = 4;
#else
const int SEARCH_STEPS = 9;
#endif

float lumaAt(vec2 pixels) {
    return luminance(textureLod(_MainTex, uv + pixels * _MainTexel.xy, 0.0).rgb);
}

// The same for a whole number of pixels away, fetched rather than filtered: in software that is far cheaper, and a
// filter centred on a pixel gives that pixel alone.
float lumaNear(ivec2 pixels) {
    ivec2 texel = clamp(ivec2(uv * _MainTexel.zw) + pixels, ivec2(0), ivec2(_MainTexel.zw) - 1);
    return luminance(texelFetch(_MainTex, texel, 0).rgb);
}

// The distance to where the edge ends, and how the brightness along it changes there.
vec2 findEnd(vec2 start, vec2 along, float edgeLuma, float tolerance) {
    vec2 end = vec2(0.0);
    for (int index = 0; index < SEARCH_STEPS && abs(end.y) < tolerance; index++) {
        end.x += 1.0 + 0.5 * float(index / 2);
        end.y = lumaAt(start + along * end.x) - edgeLuma;
    }
    return end;
}

vec2 shiftAcrossEdge(float own, vec4 sides, float contrast) {
    vec4 corners = vec4(lumaNear(ivec2(-1)), lumaNear(ivec2(1, -1)), lumaNear(ivec2(-1, 1)), lumaNear(ivec2(1)));
    float bendInY = 2.0 * abs(sides.z + sides.w - 2.0 * own) + abs(corners.x + corners.z - 2.0 * sides.x)
        + abs(corners.y + corners.w - 2.0 * sides.y);
    float bendInX = 2.0 * abs(sides.x + sides.y - 2.0 * own) + abs(corners.x + corners.y - 2.0 * sides.z)
        + abs(corners.z + corners.w - 2.0 * sides.w);
    vec2 along = bendInY >= bendInX ? vec2(1.0, 0.0) : vec2(0.0, 1.0);
    vec2 rises = (bendInY >= bendInX ? sides.zw : sides.xy) - own;
    bool isBefore = abs(rises.x) > abs(rises.y);
    vec2 across = isBefore ? -along.yx : along.yx;
    float rise = isBefore ? rises.x : rises.y;

    vec2 ahead = findEnd(0.5 * across, along, own + 0.5 * rise, 0.25 * abs(rise));
    vec2 behind = findEnd(0.5 * across, -along, own + 0.5 * rise, 0.25 * abs(rise));
    vec2 nearer = ahead.x < behind.x ? ahead : behind;
    float byStep = nearer.y * rise > 0.0 ? 0.5 - nearer.x / max(ahead.x + behind.x, 1.0) : 0.0;

    float surroundings = dot(2.0 * sides + corners, vec4(1.0 / 12.0));
    float speck = smoothstep(0.0, 1.0, abs(surroundings - own) / contrast);
    return across * max(byStep, speck * speck * SPECK_SMOOTHING);
}

void main() {
    fragmentColor = sourcePixel();
    float own = luminance(fragmentColor.rgb);
    vec4 sides = vec4(lumaNear(ivec2(-1, 0)), lumaNear(ivec2(1, 0)), lumaNear(ivec2(0, -1)), lumaNear(ivec2(0, 1)));
    float brightest = max(own, max(max(sides.x, sides.y), max(sides.z, sides.w)));
    float contrast = brightest - min(own, min(min(sides.x, sides.y), min(sides.z, sides.w)));
    if (contrast > max(LEAST_CONTRAST, brightest * LEAST_RELATIVE_CONTRAST)) {
        fragmentColor = textureLod(_MainTex, uv + shiftAcrossEdge(own, sides, contrast) * _MainTexel.xy, 0.0);
    }
}
#endif

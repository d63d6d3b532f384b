// Grades the picture: exposure, tone curve, gamma, contrast, saturation, colour cast, vignette, and black and white.
// The defaults of a profile leave the engine's own filmic look nearly as it is.
#pragma name "Hidden/Halden Utilities/GE"
#pragma state cull=off depthTest=always depthWrite=off
#pragma pass Adapted
#pragma pass Measure
#pragma pass Ease blend=alpha
#pragma pass Snap
#pragma pass Fixed
#include "filmic.glsl"

varying vec2 uv;
flat varying float exposure;
flat varying float pivot;

const float NEUTRAL_GAMMA = 0.55;
uniform float _Gamma = 0.55;

// A parabola stands in for the power of the gamma, which would cost more than all the rest.
vec3 withGamma(vec3 color) {
    return color + color * (1.0 - color) * clamp(_Gamma / NEUTRAL_GAMMA - 1.0, -1.0, 1.0);
}

uniform float _Exposure = 0.313;
uniform vec4 _HdrParams = vec4(1.0); // least and most adaptation, middle grey, white squared
uniform sampler2D _SmallTex; // the eye's adaptation: the mean root of the light, and the mean grey that it shows

const float NEUTRAL_EXPOSURE = 0.313;

// Where the tone curve and the gamma put a grey of this light.
float shownGrey(float light) {
#ifdef ACES_ON
    return withGamma(toDisplay(filmic(vec3(light)))).g;
#else
    return withGamma(toDisplay(vec3(saturate(light)))).g;
#endif
}

// What the light is multiplied by before the tone curve, for an eye adapted to a mean root of the light.
float adaptedExposure(float root) {
    return _Exposure / NEUTRAL_EXPOSURE
        * clamp(_HdrParams.z / max(root * root * _HdrParams.w, 1e-4), _HdrParams.x, _HdrParams.y);
}

#ifdef VERTEX
layout(location = 0) in vec3 meshPosition;

void main() {
    uv = meshPosition.xy * 0.5 + 0.5;
    exposure = _Exposure / NEUTRAL_EXPOSURE;
#ifdef PASS_ADAPTED
    vec2 adapted = texelFetch(_SmallTex, ivec2(0), 0).rg;
    exposure = adaptedExposure(adapted.r);
    // Contrast turns about the frame's own middle, the mean grey that it shows, so that its darks fall as far as its
    // lights rise: a fixed pivot below a bright daylit frame would lift nearly all of it and clip the sky.
    pivot = clamp(adapted.g, 0.25, 0.75);
#else
    pivot = 0.5;
#endif
    gl_Position = vec4(meshPosition.xy, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
// Contrast turns about the pivot. Less of it flattens the picture towards the pivot. More of it steepens the picture
// there by the contrast and pushes each side away from it, darks down as lights go up, the most towards the ends, but
// bends in before black and white so that it still runs from one to the other: a straight turn would clip the lights
// of a bright frame and crush its darks.
vec3 awayFromThePivot(vec3 share, float bend) {
    // The bend reaches furthest towards the end while the curve still climbs there, which it stops doing at 1 / bend.
    float reach = min(4.0, 1.0 / bend);
    return share + bend * share * (1.0 - share) * (1.0 + (reach - 1.0) * share);
}

vec3 withContrast(vec3 color, float contrast) {
    if (contrast <= 1.0) {
        return (color - pivot) * contrast + pivot;
    }

    color = saturate(color);
    float bend = min(contrast, 2.0) - 1.0;
    vec3 darks = pivot - pivot * awayFromThePivot((pivot - color) / pivot, bend);
    vec3 lights = pivot + (1.0 - pivot) * awayFromThePivot((color - pivot) / (1.0 - pivot), bend);
    return mix(darks, lights, step(pivot, color));
}

uniform sampler2D _MainTex;
uniform float _AdaptionAlpha;
uniform vec4 _Color = vec4(0.0);
uniform float _Contrast = 1.0;
uniform float _Saturation;
uniform float _Brightness = 1.0;
uniform float _VignetteIntensity;
uniform vec4 _TargetTexel; // 1 / width, 1 / height, width, height

out vec4 fragmentColor;

// Saturation scales each colour's distance from its grey. Past 1 it scales it no further than the first channel can go
// before it comes within SATURATION_MARGIN of white or black, so that a rich colour deepens without clipping into a
// flat one: stopping at white itself would pin every bright blue of the sky at the same top value.
const float SATURATION_MARGIN = 0.02;

vec3 withSaturation(vec3 color, float saturation) {
    float grey = luminance(color);
    vec3 chroma = color - grey;
    float scale = 1.0 + max(saturation, -1.0);
    if (scale > 1.0) {
        float darkRoom = max(grey - SATURATION_MARGIN, 0.0);
        float lightRoom = max(1.0 - SATURATION_MARGIN - grey, 0.0);
        vec3 room = mix(darkRoom / max(-chroma, 1e-5), lightRoom / max(chroma, 1e-5), step(0.0, chroma));
        scale = min(scale, max(1.0, min(room.r, min(room.g, room.b))));
    }
    return grey + chroma * scale;
}

vec3 graded(vec3 light) {
    // Brightness is exposure: it scales the light before the tone curve, so that lights roll off instead of clipping.
#ifdef ACES_ON
    vec3 color = toDisplay(filmic(light * exposure * _Brightness));
#else
    vec3 color = toDisplay(saturate(light * exposure * _Brightness));
#endif
    color = withGamma(color);
    color = withContrast(color, _Contrast);
#ifdef SaturN_ON
    color = withSaturation(color, _Saturation);
#endif
    color += _Color.rgb;
#ifdef Vignette_ON
    vec2 fromMiddle = uv * 2.0 - 1.0;
    color *= 1.0 - 0.5 * _VignetteIntensity * dot(fromMiddle, fromMiddle);
#endif
#ifdef BW_ON
    color = vec3(luminance(color));
#endif
    return dither(color, gl_FragCoord.xy);
}

// The frame as an image of twice this target's side would hold it: the mean of four filtered samples.
vec3 sampledAtTwiceTheSide() {
    vec2 quarter = 0.25 * _TargetTexel.xy;
    return 0.25 * (texture(_MainTex, uv - quarter).rgb + texture(_MainTex, uv + quarter).rgb
        + texture(_MainTex, uv + vec2(quarter.x, -quarter.y)).rgb + texture(_MainTex, uv + vec2(-quarter.x, quarter.y)).rgb);
}

// What halving a small square image down to one pixel would leave.
vec4 meanOfAll() {
    ivec2 size = textureSize(_MainTex, 0);
    vec4 sum = vec4(0.0);
    for (int y = 0; y < size.y; y++) {
        for (int x = 0; x < size.x; x++) {
            sum += texelFetch(_MainTex, ivec2(x, y), 0);
        }
    }
    return sum / float(size.x * size.y);
}

void main() {
#if defined(PASS_MEASURE)
    // Roots are averaged, so that the sun or a lamp can't outweigh the rest of the picture; beside them, the grey that
    // each part shows at the exposure that the eye has come to, whose mean is the middle about which contrast turns.
    float light = luminance(sampledAtTwiceTheSide());
    float shown = shownGrey(light * adaptedExposure(texelFetch(_SmallTex, ivec2(0), 0).r));
    fragmentColor = vec4(sqrt(clamp(light, 0.0, 2.0)), shown, 0.0, 1.0);
#elif defined(PASS_EASE)
    fragmentColor = vec4(meanOfAll().rgb, _AdaptionAlpha);
#elif defined(PASS_SNAP)
    fragmentColor = meanOfAll();
#else
    vec4 light = texture(_MainTex, uv);
    fragmentColor = vec4(graded(light.rgb), light.a);
#endif
}
#endif

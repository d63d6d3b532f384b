// The passes of UpscalerEffect.
#include "blit.glsl"
#pragma pass Enlarge
#pragma pass Sharpen
#pragma pass EnlargeCoarse

#ifdef FRAGMENT
uniform float _Sharpness;

vec4 pixelAt(ivec2 texel) {
    return texelFetch(_MainTex, clamp(texel, ivec2(0), ivec2(_MainTexel.zw) - 1), 0);
}

#if defined(PASS_ENLARGE) || defined(PASS_ENLARGECOARSE)
// The sixteen pixels around a point, with the corners last. The first four are the innermost.
const ivec2 TAPS[16] = ivec2[](
    ivec2(0, 0), ivec2(1, 0), ivec2(0, 1), ivec2(1, 1),
    ivec2(-1, 0), ivec2(2, 0), ivec2(-1, 1), ivec2(2, 1),
    ivec2(0, -1), ivec2(1, -1), ivec2(0, 2), ivec2(1, 2),
    ivec2(-1, -1), ivec2(2, -1), ivec2(-1, 2), ivec2(2, 2));

// How much longer than wide the filter is along a clear edge.
uniform float _Stretch = 2.0;

// Stretched far along an edge, as at a threefold enlargement, the filter still weighs the outermost taps nearly as much
// as the nearest, so that where a point crosses into the next pixel and they drop out, the picture tears along the
// pixel's border. The coarse pass takes the corners too and fades every tap out towards the border of all sixteen, which
// no crossing changes. The count of taps is fixed in each pass: in software a loop of a count only known as it runs is
// not unrolled, and its arrays go through memory, which cost a quarter of a frame's processor time.
#ifdef PASS_ENLARGECOARSE
const int TAPS_TAKEN = 16;
const float FOOTPRINT = 1.0;
#else
const int TAPS_TAKEN = 12;
const float FOOTPRINT = 0.0;
#endif
const float SHARPENING = 3.5; // as crisp as the Sharpen pass would make the enlarged picture at the same _Sharpness
const float SQUEEZE_ACROSS_EDGE = 1.1;

// A gradient as a vector of twice its angle, so that the two sides of a thin line add up instead of cancelling;
// and then its squared length.
vec3 orientation(float x, float y) {
    return vec3(x * x - y * y, 2.0 * x * y, x * x + y * y);
}

// The direction across the edge at a point, and from 0 to 1 how clearly there is one.
vec3 findEdge(float luma[12], vec2 within) {
    vec3 lower = mix(orientation(luma[1] - luma[4], luma[2] - luma[8]),
        orientation(luma[5] - luma[0], luma[3] - luma[9]), within.x);
    vec3 upper = mix(orientation(luma[3] - luma[6], luma[10] - luma[0]),
        orientation(luma[7] - luma[2], luma[11] - luma[1]), within.x);
    vec3 mean = mix(lower, upper, within.y);
    float strength = length(mean.xy);
    vec2 across = mean.x >= 0.0 ? vec2(strength + mean.x + 1e-6, mean.y) : vec2(mean.y, strength - mean.x);
    return vec3(normalize(across), strength / (mean.z + 0.001));
}

// A polynomial with the shape of a two-lobed windowed sinc, by squared distance.
float kernel(float squared) {
    float window = max(1.0 - 0.25 * squared, 0.0);
    return (1.0 - squared) * window * window * window;
}

// From 1 at a point to 0 two pixels away, along one axis.
float fade(float offset) {
    return max(1.0 - 0.25 * offset * offset, 0.0);
}

void main() {
    vec2 position = uv * _MainTexel.zw - 0.5;
    vec2 within = fract(position);
    vec4 colors[TAPS_TAKEN];
    float luma[12];
    for (int tap = 0; tap < TAPS_TAKEN; tap++) {
        colors[tap] = pixelAt(ivec2(floor(position)) + TAPS[tap]);
    }
    for (int tap = 0; tap < 12; tap++) {
        luma[tap] = luminance(colors[tap].rgb);
    }

    vec3 edge = findEdge(luma, within);
    vec2 across = edge.xy * mix(1.0, SQUEEZE_ACROSS_EDGE, edge.z);
    vec2 along = vec2(-edge.y, edge.x) / mix(1.0, _Stretch, edge.z);
    vec4 sum = vec4(0.0);
    float total = 0.0;
    for (int tap = 0; tap < TAPS_TAKEN; tap++) {
        vec2 plain = vec2(TAPS[tap]) - within;
        vec2 offset = plain * mat2(across, along);
        float weight = kernel(dot(offset, offset)) * mix(1.0, fade(plain.x) * fade(plain.y), FOOTPRINT);
        sum += colors[tap] * weight;
        total += weight;
    }

    // The sharpening is folded in, since a pass of its own at the window's size cost as much again in software: the
    // result is pushed further from what a plain blend of the nearest four makes of the same point.
    vec4 enlarged = sum / max(total, 1e-3);
    vec4 blended = mix(mix(colors[0], colors[1], within.x), mix(colors[2], colors[3], within.x), within.y);
    enlarged += (enlarged - blended) * (SHARPENING * _Sharpness);

    // Staying within the nearest four keeps the negative lobe from ringing.
    vec4 darkest = min(min(colors[0], colors[1]), min(colors[2], colors[3]));
    vec4 brightest = max(max(colors[0], colors[1]), max(colors[2], colors[3]));
    fragmentColor = clamp(enlarged, darkest, brightest);
}
#else
// The contrast of brightness round a pixel above which it is left as it is, and the share of it at which the push begins
// to fade. The grain of surfaces, the frames of windows, kerbs and lettering lie below it and are crisped; the outlines
// of bold shapes are crisp already, and pushing them only deepens the stairs of an enlarged picture.
const float EDGE_CONTRAST = 0.5;
const float FADE_FROM = 0.3;

// Pushes a pixel's brightness away from its neighbours', but never past the brightest or the darkest of them, so that
// nothing rings. It moves all three channels alike, so that no edge gains a rim of another colour.
void main() {
    ivec2 texel = ivec2(gl_FragCoord.xy);
    vec4 own = pixelAt(texel);
    float ownLuma = luminance(own.rgb);
    vec4 around = vec4(luminance(pixelAt(texel - ivec2(1, 0)).rgb), luminance(pixelAt(texel + ivec2(1, 0)).rgb),
        luminance(pixelAt(texel - ivec2(0, 1)).rgb), luminance(pixelAt(texel + ivec2(0, 1)).rgb));
    float darkest = min(ownLuma, min(min(around.x, around.y), min(around.z, around.w)));
    float brightest = max(ownLuma, max(max(around.x, around.y), max(around.z, around.w)));
    float gain = 16.0 * _Sharpness * (1.0 - smoothstep(FADE_FROM * EDGE_CONTRAST, EDGE_CONTRAST, brightest - darkest));
    float pushed = ownLuma + (ownLuma - 0.25 * (around.x + around.y + around.z + around.w)) * gain;
    fragmentColor = vec4(max(own.rgb + (clamp(pushed, darkest, brightest) - ownLuma), 0.0), own.a);
}
#endif
#endif

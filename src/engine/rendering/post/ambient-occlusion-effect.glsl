// The passes of AmbientOcclusionEffect. Between them a pixel holds its occlusion and its depth.
#include "blit.glsl"
#include "depth.glsl"
#pragma pass Estimate
#pragma pass Blur
#pragma pass Darken blend=multiply

#ifdef FRAGMENT
uniform vec3 _Occlusion; // intensity, radius, reach
uniform vec2 _Step;
uniform vec3 _Shade;

#if defined(PASS_ESTIMATE)
const int SAMPLES = 10;
const float RADIUS_PER_METRE = 0.025;
const float WIDEST_RADIUS = 0.14; // of the picture's height
const float SHALLOWEST_ANGLE = 0.12; // as a sine; keeps a faceted curve from shading itself
const mat2 GOLDEN_TURN = mat2(-0.7373688, 0.6754903, -0.6754903, -0.7373688);

vec3 pointAt(vec2 pixel) {
    vec2 viewport = (floor(pixel) + 0.5) * viewTexel;
    return viewPositionAt(viewport, sceneDepth(viewport));
}

// Towards whichever neighbour is more likely to lie on the same surface.
vec3 tangentAt(vec2 pixel, vec3 centre, vec2 axis) {
    vec3 ahead = pointAt(pixel + axis) - centre;
    vec3 behind = centre - pointAt(pixel - axis);
    return abs(ahead.z) < abs(behind.z) ? ahead : behind;
}

void main() {
    vec2 pixel = floor(gl_FragCoord.xy) * 2.0 + 0.5;
    vec3 centre = pointAt(pixel);
    vec3 normal = normalize(cross(tangentAt(pixel, centre, vec2(0.0, 1.0)), tangentAt(pixel, centre, vec2(1.0, 0.0))));
    float viewHeight = 2.0 * viewHalfExtents.y * mix(1.0, centre.z, perspective);
    float radius = min(_Occlusion.y + centre.z * RADIUS_PER_METRE, WIDEST_RADIUS * viewHeight);

    // A pattern that repeats every four pixels, which is just what the blur averages away.
    vec2 cell = mod(floor(gl_FragCoord.xy), 4.0);
    float turn = (cell.x * 4.0 + cell.y) / 16.0;
    float stagger = fract(turn * 7.0);
    vec2 spoke = vec2(cos(turn * 2.0 * PI), sin(turn * 2.0 * PI)) * (radius / viewHeight * viewSize.y);
    float hidden = 0.0;
    for (int index = 0; index < SAMPLES; index++) {
        spoke = GOLDEN_TURN * spoke;
        vec3 toSample = pointAt(pixel + spoke * ((float(index) + stagger + 0.3) / float(SAMPLES))) - centre;
        float squared = dot(toSample, toSample) + 1e-4;
        float elevation = dot(toSample, normal) * inversesqrt(squared);
        hidden += max(elevation - SHALLOWEST_ANGLE, 0.0) * saturate(1.0 - squared / (2.5 * radius * radius));
    }
    float fade = saturate(2.0 - 2.0 * centre.z / min(_Occlusion.z, 0.9 * farPlane));
    fragmentColor = vec4(saturate(hidden * 3.2 / float(SAMPLES) * _Occlusion.x) * fade, centre.z, 0.0, 0.0);
}
#else
// A neighbour's occlusion times its weight, and that weight, which falls away with a difference in depth.
vec2 weighed(ivec2 texel, float depth, float weight) {
    vec2 other = texelFetch(_MainTex, clamp(texel, ivec2(0), ivec2(_MainTexel.zw) - 1), 0).rg;
    return vec2(other.r, 1.0) * (weight * max(1.0 - 16.0 * abs(other.g - depth) / depth, 1e-3));
}

#if defined(PASS_BLUR)
void main() {
    ivec2 texel = ivec2(gl_FragCoord.xy);
    ivec2 along = ivec2(_Step);
    vec2 own = texelFetch(_MainTex, texel, 0).rg;
    vec2 sum = vec2(own.r, 1.0) + weighed(texel - along, own.g, 1.0) + weighed(texel + along, own.g, 1.0)
        + weighed(texel - 2 * along, own.g, 0.5) + weighed(texel + 2 * along, own.g, 0.5);
    fragmentColor = vec4(sum.x / sum.y, own.g, 0.0, 0.0);
}
#else
void main() {
    float depth = sceneDepth(uv);
    ivec2 low = ivec2(gl_FragCoord.xy) / 2;
    ivec2 high = (ivec2(gl_FragCoord.xy) + 1) / 2;
    vec2 sum = weighed(low, depth, 1.0) + weighed(high, depth, 1.0)
        + weighed(ivec2(low.x, high.y), depth, 1.0) + weighed(ivec2(high.x, low.y), depth, 1.0);
    fragmentColor = vec4(mix(vec3(1.0), _Shade, sum.x / sum.y), 1.0);
}
#endif
#endif
#endif

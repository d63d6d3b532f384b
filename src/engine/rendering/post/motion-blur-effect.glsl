// The passes of MotionBlurEffect. A streak is how far a pixel smears to either side, in pixels.
#include "blit.glsl"
#include "depth.glsl"
#pragma pass Measure
#pragma pass Fastest
#pragma pass Gather

#ifdef FRAGMENT
#if defined(PASS_MEASURE)
uniform vec2 _Shutter; // the share of a frame for which it is open, and the longest streak

// The streak, its length, and the depth.
void main() {
    vec2 streak = sourcePixel().xy * viewSize * (0.5 * _Shutter.x);
    float reach = length(streak);
    float kept = min(reach, _Shutter.y);
    fragmentColor = vec4(streak * (kept / max(reach, 1e-4)), kept, sceneDepth(uv));
}
#elif defined(PASS_FASTEST)
uniform float _Spacing; // texels between the samples of a grid of four by four

void main() {
    vec2 fastest = vec2(0.0);
    for (int index = 0; index < 16; index++) {
        vec2 streak = source(uv + (vec2(index % 4, index / 4) - 1.5) * _Spacing * _MainTexel.xy).xy;
        fastest = dot(streak, streak) > dot(fastest, fastest) ? streak : fastest;
    }
    fragmentColor = vec4(fastest, 0.0, 0.0);
}
#else
uniform sampler2D _Streaks;
uniform sampler2D _Tiles;

const int SAMPLES = 24;

// A lamp is many times brighter than white, so that gathered as it is, one bright sample whitens a whole streak into a
// hard slab. Each sample is gathered with its brightness compressed, and the sum expanded again at the end: what
// doesn't move comes back exactly, and a bright streak fades out along its length as a dim one does.
vec3 compressed(vec3 light) {
    return light / (1.0 + max(max(light.r, max(light.g, light.b)), 0.0));
}

vec3 expanded(vec3 light) {
    return light / max(1.0 - max(light.r, max(light.g, light.b)), 1e-3);
}

// A sample in front counts if its streak reaches here; one behind counts if this pixel's streak uncovers it.
vec4 weighed(vec2 offset, vec4 own) {
    vec2 at = uv + offset * viewTexel;
    vec4 other = textureLod(_Streaks, at, 0.0);
    float isBehind = saturate(0.5 + 10.0 * (other.w - own.w) / min(other.w, own.w));
    float reaches = saturate(mix(other.z, own.z, isBehind) - length(offset) + 0.5);
    return vec4(compressed(textureLod(_MainTex, at, 0.0).rgb), 1.0) * reaches;
}

// From 0 to 1 and without the diagonal lines of the dithering noise, which evenly spaced taps would turn into combs.
float scatter(vec2 pixel) {
    uvec2 cell = uvec2(pixel);
    uint mixed = cell.x * 0x8DA6B343u ^ cell.y * 0xD8163841u;
    mixed ^= mixed >> 15;
    mixed *= 0x2C1B3C6Du;
    mixed ^= mixed >> 12;
    return float(mixed >> 8) / 16777216.0;
}

void main() {
    vec4 color = sourcePixel();
    vec2 fastest = textureLod(_Tiles, uv, 0.0).xy;
    if (dot(fastest, fastest) <= 0.25) {
        fragmentColor = color;
        return;
    }

    vec4 own = textureLod(_Streaks, uv, 0.0);

    // Where this pixel moves much like its surroundings, its own streak is the truer direction.
    vec2 streak = mix(fastest, own.xy, smoothstep(0.3, 0.7, own.z / max(length(fastest), 1e-3)));
    float stagger = scatter(gl_FragCoord.xy);
    vec4 sum = vec4(0.0);
    for (int index = 0; index < SAMPLES; index++) {
        sum += weighed(streak * (2.0 * (float(index) + stagger) / float(SAMPLES) - 1.0), own);
    }

    vec3 here = compressed(color.rgb);
    fragmentColor = vec4(expanded(here + (sum.rgb - here * sum.a) / float(SAMPLES)), color.a);
}
#endif
#endif

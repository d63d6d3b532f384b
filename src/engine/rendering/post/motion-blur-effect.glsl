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

const int SAMPLES = 12;

// A sample in front counts if its streak reaches here; one behind counts if this pixel's streak uncovers it.
vec4 weighed(vec2 offset, vec4 own) {
    vec2 at = uv + offset * viewTexel;
    vec4 other = textureLod(_Streaks, at, 0.0);
    float isBehind = saturate(0.5 + 10.0 * (other.w - own.w) / min(other.w, own.w));
    float reaches = saturate(mix(other.z, own.z, isBehind) - length(offset) + 0.5);
    return vec4(textureLod(_MainTex, at, 0.0).rgb, 1.0) * reaches;
}

void main() {
    vec4 color = sourcePixel();
    vec4 own = textureLod(_Streaks, uv, 0.0);
    vec2 fastest = textureLod(_Tiles, uv, 0.0).xy;

    // Where this pixel moves much like its surroundings, its own streak is the truer direction.
    vec2 streak = mix(fastest, own.xy, smoothstep(0.3, 0.7, own.z / max(length(fastest), 1e-3)));
    float stagger = pixelNoise(gl_FragCoord.xy);
    int samples = dot(fastest, fastest) > 0.25 ? SAMPLES : 0;
    vec4 sum = vec4(0.0);
    for (int index = 0; index < samples; index++) {
        sum += weighed(streak * (2.0 * (float(index) + stagger) / float(SAMPLES) - 1.0), own);
    }
    fragmentColor = vec4(color.rgb + (sum.rgb - color.rgb * sum.a) / float(SAMPLES), color.a);
}
#endif
#endif

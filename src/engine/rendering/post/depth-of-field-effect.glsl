// The passes of DepthOfFieldEffect. A blur's radius is in pixels of the whole picture, negative before the focus.
#include "blit.glsl"
#include "depth.glsl"
#pragma pass Measure
#pragma pass Gather
#pragma pass Smooth
#pragma pass Blend blend=alpha

#ifdef FRAGMENT
uniform vec3 _Lens; // focus distance; blur at infinity and widest blur, as shares of the picture's height

float blurAt(float depth) {
    return clamp(_Lens.y * (1.0 - _Lens.x / depth), -_Lens.z, _Lens.z) * viewSize.y;
}

#if defined(PASS_MEASURE)
// The nearest of the four depths, so that a sharp thing's colour never counts as part of the blurred background.
void main() {
    vec2 reach = 0.5 * viewTexel;
    vec2 other = vec2(reach.x, -reach.y);
    float nearest = max(max(storedDepth(uv + reach), storedDepth(uv - reach)),
        max(storedDepth(uv + other), storedDepth(uv - other)));
    fragmentColor = vec4(min(source(uv).rgb, 16.0), blurAt(linearDepth(nearest)));
}
#elif defined(PASS_GATHER)
const int SAMPLES = 36;
const mat2 GOLDEN_TURN = mat2(-0.7373688, 0.6754903, -0.6754903, -0.7373688);

// A sample counts if its own blur reaches this pixel. One behind this pixel can't spread wider than this pixel does.
// Alpha comes out as how much blurred foreground covers the pixel.
void main() {
    vec4 own = source(uv);
    vec3 sum = own.rgb;
    float covered = 0.0;
    vec2 spoke = viewTexel.y * vec2(1.0, 0.0);
    vec2 aspect = vec2(viewSize.y * viewTexel.x, 1.0);
    for (int index = 1; index <= SAMPLES; index++) {
        spoke = GOLDEN_TURN * spoke;
        float radius = _Lens.z * viewSize.y * pow(float(index) / float(SAMPLES), 0.65);
        vec4 other = textureLod(_MainTex, uv + spoke * aspect * radius, 0.0);
        float spread = other.a > own.a ? min(abs(other.a), 2.0 * abs(own.a)) : abs(other.a);
        float reaches = saturate(spread - radius + 0.5);
        sum += mix(sum / float(index), other.rgb, reaches);
        covered += other.a < 0.0 ? reaches : 0.0;
    }
    fragmentColor = vec4(sum / float(SAMPLES + 1), saturate(covered * 6.0 / float(SAMPLES)));
}
#elif defined(PASS_SMOOTH)
void main() {
    vec2 reach = 0.5 * _MainTexel.xy;
    vec2 other = vec2(reach.x, -reach.y);
    fragmentColor = (source(uv + reach) + source(uv - reach) + source(uv + other) + source(uv - other)) * 0.25;
}
#else
void main() {
    vec4 blurred = source(uv);
    fragmentColor = vec4(blurred.rgb, max(smoothstep(0.5, 2.5, abs(blurAt(sceneDepth(uv)))), blurred.a));
}
#endif
#endif

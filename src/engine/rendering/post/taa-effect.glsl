// Blends a jittered frame into the average of those before it.
#include "blit.glsl"
#include "depth.glsl"

#ifdef FRAGMENT
uniform sampler2D _History;
uniform sampler2D _Motion;
uniform float _CameraIsStill; // 1 or 0

const float NEW_SHARE_AT_REST = 0.08;
const float NEW_SHARE_IN_MOTION = 0.25;
const float DEVIATIONS_ALLOWED = 1.25;
// Room that a still picture's past keeps beyond its neighbourhood, in compressed light: a line thinner than a pixel,
// which the jitter finds only now and then, would otherwise be clipped out of the average by every frame that misses it.
// A picture is still only while the camera is: else the sky, which doesn't move on the screen, keeps a ghost of the
// outline that has just uncovered it.
const float ROOM_AT_REST = 0.18;

// Averaging compressed light keeps one bright sample from outweighing all the others.
vec3 compress(vec3 light) {
    light = max(light, 0.0);
    return light / (1.0 + max(light.r, max(light.g, light.b)));
}

vec3 expand(vec3 color) {
    return color / max(1.0 - max(color.r, max(color.g, color.b)), 1e-3);
}

// The motion of the nearest thing hereabouts, so that an outline travels with the thing that it belongs to.
vec2 motionHere() {
    vec3 nearest = vec3(uv, storedDepth(uv));
    for (int corner = 0; corner < 4; corner++) {
        vec2 at = uv + (vec2(corner % 2, corner / 2) * 2.0 - 1.0) * viewTexel;
        float depth = storedDepth(at);
        nearest = depth > nearest.z ? vec3(at, depth) : nearest;
    }
    return texelFetch(_Motion, ivec2(clamp(nearest.xy * viewSize, vec2(0.0), viewSize - 1.0)), 0).xy;
}

// Catmull-Rom from five filtered taps: a plain filter would blur the average a little more on every frame.
vec3 historyAt(vec2 at) {
    vec2 size = vec2(textureSize(_History, 0));
    vec2 centre = floor(at * size - 0.5) + 0.5;
    vec2 t = at * size - centre;
    vec2 before = t * (-0.5 + t * (1.0 - 0.5 * t));
    vec2 after = t * t * (-0.5 + 0.5 * t);
    vec2 middle = 1.0 - before - after;
    vec2 inner = (centre + t * (0.5 + t * (2.0 - 1.5 * t)) / middle) / size;
    vec2 low = (centre - 1.0) / size;
    vec2 high = (centre + 2.0) / size;
    vec4 sum = vec4(texture(_History, inner).rgb, 1.0) * (middle.x * middle.y)
        + vec4(texture(_History, vec2(low.x, inner.y)).rgb, 1.0) * (before.x * middle.y)
        + vec4(texture(_History, vec2(high.x, inner.y)).rgb, 1.0) * (after.x * middle.y)
        + vec4(texture(_History, vec2(inner.x, low.y)).rgb, 1.0) * (middle.x * before.y)
        + vec4(texture(_History, vec2(inner.x, high.y)).rgb, 1.0) * (middle.x * after.y);
    return sum.rgb / sum.a;
}

// A past colour that nothing around this pixel resembles belongs to something that has gone.
vec3 makePlausible(vec3 past, float rest) {
    vec3 mean = vec3(0.0);
    vec3 squares = vec3(0.0);
    for (int index = 0; index < 9; index++) {
        ivec2 texel = clamp(ivec2(gl_FragCoord.xy) + ivec2(index % 3, index / 3) - 1, ivec2(0), ivec2(viewSize) - 1);
        vec3 color = compress(texelFetch(_MainTex, texel, 0).rgb);
        mean += color / 9.0;
        squares += color * color / 9.0;
    }
    vec3 room = DEVIATIONS_ALLOWED * sqrt(max(squares - mean * mean, 0.0)) + ROOM_AT_REST * rest;
    return clamp(past, mean - room, mean + room);
}

void main() {
    vec4 present = sourcePixel();
    vec2 motion = motionHere();
    vec2 before = uv - motion;
    float pixelsMoved = length(motion * viewSize);
    float share = mix(NEW_SHARE_AT_REST, NEW_SHARE_IN_MOTION, saturate(pixelsMoved / 4.0));
    share = before == saturate(before) ? share : 1.0;
    vec3 past = makePlausible(compress(historyAt(before)), saturate(1.0 - pixelsMoved) * _CameraIsStill);
    fragmentColor = vec4(expand(mix(past, compress(present.rgb), share)), present.a);
}
#endif

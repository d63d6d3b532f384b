// A splash or a crack on the screen. _Sheet is a row of distance fields, in which 0.5 is the edge of the mark.
#include "ui.glsl"

uniform sampler2D _Sheet;
uniform float _Cells = 1.0;
uniform float _Frame;
uniform float _DissolveAmount;
uniform vec4 _Core;
uniform vec4 _Edge;
uniform float _Gloss;
uniform float _Shadow;

#ifdef FRAGMENT
const float EDGE = 0.5;
const vec2 TOWARD_LIGHT = vec2(-0.009, 0.012);

float depthAt(vec2 point) {
    point = clamp(point, 0.004, 0.996);
    return texture(_Sheet, vec2((point.x + _Frame) / _Cells, point.y)).a - EDGE;
}

// From 0 to 1, in soft patches.
float mottle(vec2 point) {
    vec2 wave = sin(point * 23.0 + 2.0 * sin(point.yx * 17.0));
    return 0.5 + 0.25 * (wave.x + wave.y);
}

void main() {
    // A mark wears from its rim inward, thinning its arms and drops, but never past the plateau of the field within it,
    // where the distances run out and erosion would leave hard-edged islands: the rest of its going is in its alpha.
    float worn = _DissolveAmount * _DissolveAmount * (0.12 + 0.3 * mottle(uv0.xy));
    float whole = depthAt(uv0.xy);
    float depth = whole - worn;
    // Its edge softens as it goes, like a wet mark drying off the lens.
    float softness = max(fwidth(depth), 0.001) + 0.16 * _DissolveAmount;
    float cover = saturate(depth / softness + 0.5);

    vec4 color = mix(_Edge, _Core, smoothstep(0.0, 0.3, depth));
    float slope = whole - depthAt(uv0.xy + TOWARD_LIGHT);
    float glint = smoothstep(0.115, 0.14, slope) * smoothstep(0.1, 0.16, depth) * (1.0 - smoothstep(0.22, 0.3, depth));
    color.rgb = mix(color.rgb, vec3(1.0, 0.86, 0.84), glint * _Gloss);

    // The dark fringe keeps a pale mark visible against the sky.
    float shadow = _Shadow * smoothstep(-0.35, 0.0, depth) * saturate(1.6 - 2.2 * distance(uv0.xy, vec2(0.5)));
    // The mark over its shade, so that a mark with none keeps its own colour out to its softened rim.
    float alpha = color.a * cover + shadow * (1.0 - cover);
    color.rgb = (color.rgb * color.a * cover + vec3(0.05, 0.07, 0.14) * shadow * (1.0 - cover)) / max(alpha, 1e-4);
    color.a = alpha;
    color.a *= 1.0 - smoothstep(0.3, 1.0, _DissolveAmount);
    fragmentColor = finish(color * tint);
}
#endif

// What streets, paving and terrain share: their grain, steady painted lines, and puddles, snow and lamplight.
#define CUSTOM_SHAPE
#include "surface.glsl"
#include "depth-fog.glsl"

#ifdef FRAGMENT
uniform sampler2D _Grain; // red is fine grit, green soft blotches
uniform sampler2D _MiscsMap;
uniform sampler2D _GlobalBakedLightMap;
uniform vec4 _GlobalAreaOffset = vec4(0.0, 0.0, 1.0, 0.0); // the light map's corner and size
uniform vec4 _puddle_properties; // strength, reflection when seen from above, repeats in a metre
uniform float _Snow;

// The share of a pixel that a line covers. It thins out with distance instead of flickering.
float stripe(float fromMiddle, float halfWidth, float pixel) {
    return saturate((halfWidth - abs(fromMiddle)) / pixel + 0.5) * min(1.0, 2.0 * halfWidth / pixel);
}

// The same for a line at every whole number. Far away they blend to their average.
float stripes(float position, float halfWidth, float pixel) {
    return mix(stripe(fract(position + 0.5) - 0.5, halfWidth, pixel), 2.0 * halfWidth, saturate(pixel * 2.0 - 0.5));
}

float inside(float depth, float pixel) {
    return saturate(depth / pixel + 0.5);
}

// From -0.5 to 0.5 for each slab, and 0 once slabs are too small to see.
float slabTone(vec2 slab, vec2 pixel) {
    return (pixelNoise(floor(slab) * vec2(37.0, 211.0)) - 0.5) * saturate(1.0 - 2.5 * max(pixel.x, pixel.y));
}

// Soil drinks the rain, so it passes a hardness of 0 and gets no puddles.
void weather(inout Surface surface, float hardness) {
#ifdef PUDDLE
    float wetness = saturate(_puddle_properties.x);
    float hollow = texture(_MiscsMap, surface.position.xz * _puddle_properties.z).r;
    float puddle = smoothstep(0.0, 0.12, hollow - 1.0 + wetness * 0.65) * hardness;
    surface.albedo *= 1.0 - 0.35 * wetness - 0.3 * puddle;
    surface.gloss = max(0.55 * wetness * hardness, puddle);
    surface.metal = puddle * _puddle_properties.y;
#endif
#ifdef SNOW
    float drift = texture(_MiscsMap, surface.position.xz * 0.02).r;
    surface.albedo = mix(surface.albedo, vec3(0.85, 0.88, 0.93), saturate((_Snow * 1.6 * surface.normal.y - drift) * 3.0));
#endif
#ifdef STREET_LIGHTMAP
    vec3 lamplight = texture(_GlobalBakedLightMap, (surface.position.xz - _GlobalAreaOffset.xy) / _GlobalAreaOffset.z).rgb;
    surface.emission = (surface.albedo + 0.05) * lamplight * 1.3;
#endif
    surface.albedo = depthFog(surface.albedo, surface.position);
}
#endif

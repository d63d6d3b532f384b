// People. Each vertex says what it is made of, and a rim of light lifts the figure off whatever is behind it.
#define CUSTOM_SHAPE
#include "surface.glsl"

varying vec4 finish; // gloss, metal, glow, softness
varying float blaze;

#ifdef VERTEX
void shape(inout Vertex vertex) {
    finish = meshUv1;
    blaze = meshUv0.x;
}
#endif

#ifdef FRAGMENT
uniform float _Rim = 1.3;
uniform float _InteriorLighting = 0.0; // 1 indoors, where lamps take the place of the sky
uniform float _LaserInfluence = 0.0; // 1 while the eyes fire

const vec3 BLOOD_GLOW = vec3(0.2, 0.085, 0.05);
const vec3 LAMPLIGHT = vec3(0.5, 0.42, 0.32);
const vec3 NIGHT_FILL = vec3(0.05, 0.06, 0.09);
const vec3 BEAM_LIGHT = vec3(7.0, 4.2, 1.3);
const float RIM_DARKEST = 0.45; // the darkest colour that a rim lights at full brightness
const float RIM_SHARE = 0.6;

vec3 rimLight(Surface surface, float strength);

void paint(inout Surface surface) {
    surface.gloss = finish.x;
    surface.metal = finish.y;
    surface.occlusion = 1.0 - 0.45 * _InteriorLighting;

    // The shadow map is too coarse for a figure's own small shadows, so it is read a little nearer the sun.
    surface.position += sunDirection * (0.05 + 0.25 * finish.w);

    float facing = saturate(dot(surface.normal, normalize(surface.toCamera + vec3(0.0, 0.6, 0.0))));
    float unlit = 1.0 - saturate(dot(surface.normal, sunDirection));
    vec3 fill = (NIGHT_FILL + LAMPLIGHT * _InteriorLighting) * (0.3 + facing);
    vec3 scattered = BLOOD_GLOW * ambientHorizon.g * 2.5 * finish.w * unlit;
    surface.emission = surface.albedo * (fill + scattered + finish.z) + BEAM_LIGHT * (blaze * _LaserInfluence);
    // The rim dies away over the last sliver before the outline itself, where a thin edge such as a cape's hem is
    // narrower than a pixel and would otherwise flicker as a row of bright dots.
    float outline = smoothstep(0.0, 0.15, dot(surface.normal, surface.toCamera));
    surface.emission += rimLight(surface, _Rim * (1.0 - 0.5 * finish.w) * outline);
}

// Light that wraps round his outline, in the hue of what it lights. A rim of the light's own colour, laid over the
// broad grazing sides of a limb seen along its length, as his legs are from a camera behind him, washed copper out to
// salmon and navy to lavender.
vec3 rimLight(Surface surface, float strength) {
    float grazing = 1.0 - saturate(dot(surface.normal, surface.toCamera));
    float edge = grazing * grazing * grazing;
    float peak = max(max(surface.albedo.r, surface.albedo.g), max(surface.albedo.b, RIM_DARKEST));
    float visible = sunVisibility(surface.position, surface.normal, surface.cameraDistance);
    vec3 light = ambientSky + 0.5 * sunColor * (visible * saturate(dot(surface.normal, sunDirection)));
    return light * (surface.albedo / peak) * (RIM_SHARE * edge * strength);
}
#endif

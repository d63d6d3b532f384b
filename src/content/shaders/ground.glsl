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

vec3 lamplightAt(vec2 place) {
    return texture(_GlobalBakedLightMap, (place - _GlobalAreaOffset.xy) / _GlobalAreaOffset.z).rgb;
}

// The lamps' pools, and in alpha the small spot under each lamp's head, from the finest level: the road far off slants
// away so steeply that a level chosen by its slant would blur the spots away.
vec4 lampsAt(vec2 place) {
    return textureLod(_GlobalBakedLightMap, (place - _GlobalAreaOffset.xy) / _GlobalAreaOffset.z, 0.0);
}

#ifdef PUDDLE
// Metres above the street of what wet ground mirrors: the lamps' heads and the lit rooms.
const float LAMP_HEIGHT = 7.0;
const float ROOMS_HEIGHT = 10.0;
const float FARTHEST_MIRRORED = 120.0;
const float SIGN_WEDGES = 50.0; // to a radian of bearing
const float SIGN_REACH = 24.0;

// A lamp's head is mirrored by the rippled road as a streak from under the lamp towards the camera, this many metres
// long at most, looked for in so many steps along the bearing beyond the point.
const float LAMP_STREAK = 36.0;
const int LAMP_STREAK_STEPS = 10;
const float LAMP_STREAK_BRIGHTNESS = 7.0;

// The streak of the lamps beyond a point of wet road, along the camera's bearing: bright near the lamp and fading
// towards the camera, broken by the ripples, and narrow across, since the spot it comes from is small. The steps are
// shorter than a spot is wide, so that the streak is not cut into rings of equal distance.
vec3 lampStreaks(vec3 position, vec2 bearing) {
    float spacing = LAMP_STREAK / float(LAMP_STREAK_STEPS);
    float shift = pixelNoise(position.xz * 3.1) * spacing;
    vec3 streak = vec3(0.0);
    for (int index = 0; index < LAMP_STREAK_STEPS; index++) {
        float along = float(index) * spacing + shift;
        vec4 lamps = lampsAt(position.xz + bearing * along);
        float fade = 1.0 - 0.7 * along / LAMP_STREAK;
        // Its brightest core keeps the streak narrow.
        streak = max(streak, lamps.rgb * (lamps.a * lamps.a * fade));
    }
    // Broken into dashes across its length by the ripples, whose soft blotches are drawn out along the bearing.
    vec2 rippled = vec2(dot(position.xz, bearing.yx * vec2(1.0, -1.0)) * 0.6, dot(position.xz, bearing) * 2.5);
    float ripples = smoothstep(0.25, 0.75, texture(_Grain, rippled * 0.05).g);
    return streak * (0.4 + 0.6 * ripples);
}

// What wet ground mirrors along a ray: the fronts across the street low down, the sky above them, and at night the
// lamps, lit shops and rooms, drawn out towards the camera as they are on a real wet street.
vec3 wetReflection(vec3 position, vec3 ray) {
    vec3 sky = mix(fogColor, ambientSky * 1.2, saturate(ray.y * 1.8));
    // The fronts stand in their own shade, so they take the sky's cool light and the haze, never the sun's warmth.
    vec3 fronts = mix(ambientHorizon, ambientSky, 0.5) * 0.3 + fogColor * 0.12;
    vec3 mirrored = mix(fronts, sky * 0.9, smoothstep(0.25, 0.6, ray.y));
    // Far along the street the ray leaves between the fronts, and the wet road shines with the bright horizon.
    mirrored = mix(mirrored, fogColor, 0.8 - 0.8 * smoothstep(0.02, 0.09, ray.y));
#ifdef STREET_LIGHTMAP
    float rise = max(ray.y, 0.02);
    vec3 lamp = lamplightAt(position.xz + ray.xz * min(LAMP_HEIGHT / rise, FARTHEST_MIRRORED));
    // A lit sign is mirrored as a streak drawn down the road towards the camera. So each takes a narrow wedge of
    // bearings from the camera, soft at its sides, rather than a patch of the street, which lies across the view in
    // bands; it is broken along its length by the ripples, and lit by the lamps at a set reach along its bearing.
    vec2 bearing = ray.xz / max(length(ray.xz), 1e-4);
    float wedge = atan(bearing.x, bearing.y) * SIGN_WEDGES;
    float front = pixelNoise(vec2(floor(wedge), 7.0));
    float across = (2.0 * fract(wedge) - 1.0) / (0.35 + 0.65 * fract(front * 13.0));
    vec3 sign = front < 0.3 ? vec3(1.0, 0.55, 0.22) : (front < 0.4 ? vec3(1.0, 0.3, 0.45) : vec3(0.3, 0.75, 1.0));
    float ripples = 0.6 + 0.4 * sin(dot(position.xz, bearing) * 1.7 + front * 40.0);
    float signs = step(0.5, fract(front * 7.0)) * saturate(1.0 - across * across) * ripples
        * (1.0 - smoothstep(0.1, 0.3, ray.y));
    vec2 shop = cameraPosition.xz + bearing * SIGN_REACH;
    // The lit rooms of the fronts across the street, which the ripples blur into soft warm patches.
    vec2 rooms = position.xz + ray.xz * min(ROOMS_HEIGHT / rise, FARTHEST_MIRRORED);
    float litRoom = smoothstep(0.5, 0.85, texture(_MiscsMap, rooms * 0.04).r) * smoothstep(0.08, 0.2, ray.y)
        * (1.0 - smoothstep(0.45, 0.8, ray.y));
    mirrored += lamp * lamp * lamp * 0.6 + sign * (0.3 * signs * length(lamplightAt(shop)))
        + vec3(1.0, 0.7, 0.4) * (0.15 * litRoom);
#endif
    return mirrored;
}
#endif

// Soil drinks the rain, so it passes a hardness of 0 and gets no puddles. Wet ground is darker, and puddles darker
// still, so that what they mirror stands out.
void weather(inout Surface surface, float hardness) {
#ifdef PUDDLE
    float wetness = saturate(_puddle_properties.x);
    float hollow = texture(_MiscsMap, surface.position.xz * _puddle_properties.z).r;
    float puddle = smoothstep(0.0, 0.12, hollow - 1.0 + wetness * 0.8) * hardness;
    surface.albedo *= 1.0 - 0.4 * wetness * hardness - 0.45 * puddle;
    // A film of water mirrors as much as a puddle does at a low angle; less, and a wet road by day reads as a dry one.
    surface.gloss = max(0.9 * wetness * hardness, puddle);
    surface.metal = puddle * _puddle_properties.y;
    surface.hasReflection = wetness * hardness > 0.0;
    surface.reflection = wetReflection(surface.position, reflect(-surface.toCamera, surface.normal));
#endif
#ifdef SNOW
    float drift = texture(_MiscsMap, surface.position.xz * 0.02).r;
    surface.albedo = mix(surface.albedo, vec3(0.85, 0.88, 0.93), saturate((_Snow * 1.6 * surface.normal.y - drift) * 3.0));
#endif
#ifdef STREET_LIGHTMAP
    // Dark asphalt takes a pool as well as pale paving does: a lamp's light on the road must show from afar.
    surface.emission = (surface.albedo * 1.3 + 0.15) * lamplightAt(surface.position.xz) * 1.3;
#ifdef PUDDLE
    // The lamps' heads, mirrored by the wet road, are lights in their own right: added whole, rather than mixed in as
    // much as the road mirrors its dim surroundings.
    vec2 fromCamera = normalize(surface.position.xz - cameraPosition.xz + vec2(1e-4, 0.0));
    surface.emission += lampStreaks(surface.position, fromCamera) * (LAMP_STREAK_BRIGHTNESS * wetness * hardness);
#endif
#endif
    surface.albedo = depthFog(surface.albedo, surface.position);
}
#endif

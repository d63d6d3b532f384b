// A street or a junction from wall to wall: asphalt, markings, kerbs and pavements, all drawn on one flat quad.
#pragma queue ground
#include "ground.glsl"

varying vec3 street; // metres across and along from the middle, then half the length if it has markings
varying vec4 arms; // 1 where the road leaves to the left, the right, the back and the front

#ifdef VERTEX
void shape(inout Vertex vertex) {
    street = meshUv0.xyz;
    arms = meshUv1;
}
#endif

#ifdef FRAGMENT
const float HALF_STREET = 9.5;
const float KERB = 5.5;
const float KERB_HEIGHT = 0.13;
const float LANE_EDGE = 3.3;
const float SLAB = 1.25;
const vec3 ASPHALT = vec3(0.145, 0.14, 0.143);
const vec3 WHITE_PAINT = vec3(0.72, 0.71, 0.66);
const vec3 YELLOW_PAINT = vec3(0.8, 0.52, 0.08);
const vec3 KERB_STONE = vec3(0.6, 0.58, 0.54);

// Metres onto the pavement; negative on the road.
float beyondKerb() {
    vec2 away = abs(street.xy);
    vec2 isOpen = mix(arms.xz, arms.yw, step(0.0, street.xy));
    float corner = HALF_STREET - KERB - length(HALF_STREET - away);
    return mix(length(away * (1.0 - isOpen)) - KERB, corner, isOpen.x * isOpen.y);
}

// Where the road was dug up and filled again: an oblong of paler, worn-in asphalt across a lane inside a seam of dark
// sealant, one in several stretches of each lane, big enough to break up the long grey of the carriageway from afar as
// well as near by. Given as the oblong's inside and its seam: a plain darker oblong read as a car's shadow.
vec2 repairs(vec2 pixel) {
    const vec2 STRETCH = vec2(3.4, 9.0);
    const float SEAM = 0.05;
    vec2 cell = floor(street.xy / STRETCH);
    float luck = fract(sin(dot(cell + vec2(floor(street.z + 0.5) * 3.0, 0.0), vec2(127.1, 311.7))) * 43758.55);
    vec2 from = (fract(street.xy / STRETCH) - 0.5) * STRETCH;
    // Cut by hand: each side wanders a centimetre or two, short of the wobble of a line drawn round it.
    vec2 wander = 0.02 * vec2(sin(from.y * 2.3 + luck * 40.0), sin(from.x * 3.1 + luck * 70.0));
    vec2 halfSize = vec2(1.0 + 0.5 * luck, 1.4 + 2.8 * fract(luck * 7.0)) + wander;
    float laid = step(luck, 0.16);
    float whole = laid * inside(halfSize.x - abs(from.x), pixel.x) * inside(halfSize.y - abs(from.y), pixel.y);
    float within = laid * inside(halfSize.x - SEAM - abs(from.x), pixel.x) * inside(halfSize.y - SEAM - abs(from.y), pixel.y);
    return vec2(within, whole - within);
}

vec3 roadway(vec2 pixel) {
    float across = abs(street.x);
    float toEnd = street.z - abs(street.y);
    float isOpenRoad = inside(toEnd - 6.0, pixel.y);
    float tyreMarks = saturate(1.0 - abs(abs(across - 1.7) - 0.8) * 1.6) * saturate(1.0 - pixel.x);
    vec2 patched = repairs(pixel) * inside(KERB - 0.4 - across, pixel.x);
    vec3 color = ASPHALT * (1.0 + isOpenRoad * (0.18 * inside(across - LANE_EDGE, pixel.x) - 0.13 * tyreMarks));
    // A patch is laid in fresher, darker asphalt, which reads as a filled piece of road with a faint seam round it
    // rather than as an outline drawn on the old surface.
    color *= (1.0 - 0.14 * patched.x) * (1.0 - 0.1 * patched.y);

    float crossing = stripes(street.x / 1.1, 0.25, pixel.x / 1.1) * stripe(toEnd - 2.0, 1.6, pixel.y) * inside(5.0 - across, pixel.x);
    float stopLine = stripe(toEnd - 5.2, 0.2, pixel.y) * stripe(street.x * sign(street.y) - 1.7, 1.6, pixel.x);
    float bays = stripes(street.y / 7.0, 0.008, pixel.y / 7.0) * inside(across - LANE_EDGE, pixel.x);
    float edges = max(stripe(across - LANE_EDGE, 0.055, pixel.x), bays) * isOpenRoad * 0.7;
    float middle = stripe(street.x, 0.09, pixel.x) * stripes(street.y / 7.0, 0.28, pixel.y / 7.0) * isOpenRoad;
    return mix(mix(color, WHITE_PAINT, crossing + stopLine + edges), YELLOW_PAINT, middle);
}

vec3 pavement(vec3 color, vec2 pixel) {
    vec2 slab = (abs(street.xy) - vec2(HALF_STREET)) / SLAB;
    vec2 slabPixel = pixel / SLAB;
    float joints = max(stripes(slab.x, 0.014, slabPixel.x), stripes(slab.y, 0.014, slabPixel.y));
    return color * (1.0 - 0.4 * joints + 0.13 * slabTone(slab, slabPixel));
}

void paint(inout Surface surface) {
    vec2 pixel = fwidth(street.xy) + 1e-4;
    float kerb = beyondKerb();
    float kerbPixel = min(fwidth(kerb), pixel.x + pixel.y) + 1e-4;

    // The kerb's upright face is painted on the road, as wide as it would look from here.
    float pixelsHigh = KERB_HEIGHT * viewSize.y * cameraUp.y / (2.0 * viewHalfExtents.y * surface.cameraDistance);
    float face = clamp(dFdy(kerb) * pixelsHigh, 0.03, 1.2);

    vec3 color = roadway(pixel) * (0.72 + 0.28 * saturate(-(kerb + face) * 2.5));
    color = mix(color, KERB_STONE * 0.4, inside(kerb + face, kerbPixel));
    color = mix(color, KERB_STONE, inside(kerb, kerbPixel));
    color = mix(color, pavement(surface.albedo, pixel), inside(kerb - 0.25, kerbPixel));

    vec2 grain = texture(_Grain, surface.position.xz / 23.0).rg;
    // Grit ten times finer as well, so that the asphalt under the hero's feet is not one blur.
    float grit = mix(grain.r, texture(_Grain, surface.position.xz / 2.3).r, 0.6);
    // And broad, faint blotches tens of metres across, so that a street seen from afar is not one flat tone.
    float broad = texture(_Grain, surface.position.xz / 97.0).g;
    surface.albedo = color * (0.78 + 0.26 * grit + 0.18 * grain.g) * (0.92 + 0.16 * broad);
    weather(surface, 1.0);
}
#endif

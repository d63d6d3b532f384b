// Vehicles. Each vertex says what it is made of: painted parts take the vehicle's body colour, or its livery's; glass
// mirrors the sky; lamps glow, and siren lamps flash in turn. The hero's beams leave a hot spot and a coat of ice, and
// the whole thins out at its draw distance. A wreck, whose vertices have less than half alpha, is charred from the ground
// up, with the paint left scorched high on it, so that it chars whatever livery is put on it; its alpha tells how high
// up the wreck a vertex lies, so that a tall wreck smoulders up its sides as a low one does, and its third texture set
// how tall the wreck is, so that the soot and the burst seams of an airship or a ship are drawn as large as a car's are
// on a car, not as a fine mesh of lines.
#define CUSTOM_SHAPE
#include "city-surface.glsl"

varying vec4 finish; // paint (1 the body colour, 2 the livery's), gloss, glow (2 and 3 flash), metal
varying vec3 meshPlace;
varying float wreckHeight; // metres, or 0 for a vehicle that isn't a wreck
varying float glassLevel; // on a wreck's glass, from the foot of its windows, 0, to their head, 1
varying vec4 frameEnds; // on a wreck, along its length: the rear window's foot and head, the windscreen's head and foot
varying vec2 frameMiddle; // the pillar between the windows, and the glass's half width (mm) with its taper as a fraction

#ifdef VERTEX
void shape(inout Vertex vertex) {
    finish = meshUv1;
    meshPlace = meshPosition;
    wreckHeight = meshUv2.x;
    glassLevel = meshUv2.y;
    frameEnds = meshUv3;
    frameMiddle = meshUv2.zw;
}
#endif

#ifdef FRAGMENT
uniform vec3 _BodyColor = vec3(0.8, 0.8, 0.8);
uniform vec3 _LiveryColor = vec3(0.2, 0.4, 0.8);
uniform float _FadeDistance = 100000.0; // metres
uniform vec4 _HeatSphere = vec4(0.0); // where the beam struck, and how hot it is there
uniform float _Freeze = 0.0;
uniform float _LampGlow = 0.0; // how brightly its lamps shine

const vec3 ICE = vec3(0.66, 0.88, 1.0);
const vec3 RIME = vec3(0.9, 0.96, 1.0);
const vec3 HOT = vec3(5.0, 1.6, 0.35);
const vec3 CHAR = vec3(0.045, 0.04, 0.038);
const vec3 EMBER = vec3(1.6, 0.35, 0.05);
const vec3 BURNT = vec3(0.11, 0.065, 0.042);
const vec3 ASH = vec3(0.2, 0.2, 0.21);
const vec3 FIRELIGHT = vec3(1.1, 0.45, 0.12); // the flames' light on the roof round them
const vec3 NIGHT_FILL = vec3(0.04, 0.05, 0.08);
const float FADE_BAND = 12.0;
const float WRECK_TOP = 0.49; // the alpha at the top of a wreck
const float WRECK_SCALE = 1.5; // metres of a car's height that a wreck's height is charred as
const float CAR_HEIGHT = 1.6; // metres: a wreck up to this tall has its char drawn at its own size

// A fixed screen pattern, so that a fading vehicle thins out evenly rather than flickering.
float dither() {
    vec2 cell = mod(floor(gl_FragCoord.xy), 4.0);
    return (mod(cell.x * 2.0 + cell.y * 3.0, 4.0) * 4.0 + mod(cell.x + cell.y * 2.0, 4.0)) / 16.0;
}

vec3 tintOf(float paint) {
    return paint < 0.5 ? vec3(1.0) : paint < 1.5 ? _BodyColor : _LiveryColor;
}

// Siren lamps glow all the while they are on, and take turns, two quick bright flashes each.
float flash(float lamp) {
    if (lamp < 1.5) {
        return lamp;
    }
    float beat = fract(gameTime * 1.6 + (lamp < 2.5 ? 0.0 : 0.5));
    return 0.45 + (beat < 0.5 ? step(0.5, fract(beat * 4.0)) * 1.3 : 0.0);
}

// From 0 to 1 in each of three, the same for every point of one cell of space.
vec3 cellLuck(vec3 cell) {
    vec3 mixed = vec3(dot(cell, vec3(127.1, 311.7, 74.7)), dot(cell, vec3(269.5, 183.3, 246.1)), dot(cell, vec3(113.5, 271.9, 124.6)));
    return fract(sin(mixed) * 43758.5453);
}

// Space broken into irregular cells, as paint crazes in a fire and glass shatters: how far a point lies from the edge of
// its cell, in cells, and a number from 0 to 1 that is its cell's own.
vec2 shards(vec3 place) {
    vec3 base = floor(place);
    vec3 nearest = base;
    vec3 nearestCell = base;
    float best = 8.0;
    for (int x = -1; x <= 1; x++) {
        for (int y = -1; y <= 1; y++) {
            for (int z = -1; z <= 1; z++) {
                vec3 cell = base + vec3(float(x), float(y), float(z));
                vec3 point = cell + cellLuck(cell) * 0.85;
                float distance = dot(point - place, point - place);
                if (distance < best) {
                    best = distance;
                    nearest = point;
                    nearestCell = cell;
                }
            }
        }
    }
    float edge = 8.0;
    for (int x = -1; x <= 1; x++) {
        for (int y = -1; y <= 1; y++) {
            for (int z = -1; z <= 1; z++) {
                vec3 cell = base + vec3(float(x), float(y), float(z));
                vec3 point = cell + cellLuck(cell) * 0.85;
                vec3 apart = point - nearest;
                if (dot(apart, apart) > 0.0001) {
                    edge = min(edge, dot(0.5 * (nearest + point) - place, normalize(apart)));
                }
            }
        }
    }
    return vec2(edge, cellLuck(nearestCell + vec3(7.0, 3.0, 5.0)).x);
}

// A crack along the edges of the cells, so wide in cells, and a pixel or so at least at any distance.
float shardEdge(float edge, float width) {
    return 1.0 - smoothstep(width, width + fwidth(edge) * 1.2 + 0.01, edge);
}

void charWreck(inout Surface surface) {
    // A tall wreck's pattern is a car's, drawn larger.
    vec3 place = meshPlace * clamp(CAR_HEIGHT / max(wreckHeight, 0.01), 0.12, 1.0);
    vec3 cell = place * 1.7;
    float streaks = 0.5 + 0.5 * sin(cell.x * 3.1 + cell.z * 2.3 + sin(cell.z * 0.9) * 1.5);
    // How high up the wreck, as on a car: a bus, a trailer or an airship chars and smoulders over its lower half too.
    float rise = saturate(surface.alpha / WRECK_TOP) * WRECK_SCALE;
    float height = rise - streaks * 0.45;
    // Soot climbs from the ground, where the fire burnt longest, in streaks up the sides, and lies in broad patches
    // where the flames licked; between them the paint still shows, scorched, so that a wreck keeps the colour of what
    // it was and one wreck is told from another.
    float soot = 1.0 - smoothstep(0.1, 0.95, height);
    float patches = sin(cell.x * 0.7 + sin(cell.z * 0.45 + cell.y) * 2.2) * sin(cell.z * 0.5 + sin(cell.x * 0.8) * 1.8);
    soot = max(soot, smoothstep(-0.3, 0.45, patches * 0.6 + streaks * 0.4 - 0.05));
    // Where the fire burnt out, a pale grey ash lies over the black, most on the tops.
    float ash = smoothstep(0.2, 0.9, patches * 0.5 + 0.5) * (0.25 + 0.5 * saturate(surface.normal.y));
    vec3 sooted = mix(mix(CHAR, BURNT, 0.15), ASH, ash);
    bool isGlass = finish.y > 0.95;
    bool isRubber = finish.y < 0.1;
    // Where panels meet and the body turns, at its shoulders, corners and edges, the normal leans between the axes:
    // the paint cracks most there, and in a few patches where the fire burnt hottest, and hardly at all elsewhere.
    vec3 leaning = abs(surface.normal);
    float seamZone = saturate((1.0 - max(leaning.x, max(leaning.y, leaning.z))) * 4.5);
    float hot = smoothstep(0.35, 0.85, 0.5 + 0.5 * sin(cell.x * 0.8 + sin(cell.z * 0.55 + cell.y * 1.3) * 2.0) * sin(cell.z * 0.7 + cell.y * 0.6 + 1.3));
    // The band where the body turns is narrow, so the cells' cracks that cross it would break up into a row of dashes
    // along every edge: there the paint crazes finely instead, and the edge itself is burnt dark in one unbroken line.
    float density = saturate(max(seamZone * 0.45, hot * 0.7));
    float edgeLine = smoothstep(0.55, 0.95, seamZone);
    // The paint has crazed in the heat into flakes of its own, finer where it cracked the most.
    vec2 flakes = shards(place * mix(1.3, 3.2, density) + vec3(streaks * 0.3));
    float crazed = shardEdge(flakes.x, 0.008) * density;
    // Only some of them split open, the more the denser the crazing, so the cracks run in broken lines, not a net.
    float split = shardEdge(flakes.x, 0.007) * step(1.0 - density * 0.9, fract(flakes.y * 7.3));
    float breath = 0.65 + 0.35 * sin(gameTime * 2.0 + cell.x + cell.z * 0.7);
    if (isGlass) {
        // Shattered and fallen in: an empty, dark opening, with the inside still smouldering faintly, and a few jagged
        // shards left standing up from the foot of the frame and hanging from its head, smoked and glinting.
        float along = (meshPlace.z + meshPlace.x * 0.6) * 3.2;
        along += 0.3 * sin(along * 1.7);
        vec3 luck = cellLuck(vec3(floor(along), 1.0, 0.0));
        // Each tooth leans a little, and its edges are nicked, so that no two read as one stamped shape.
        float tooth = saturate(1.0 - abs(2.0 * fract(along + (luck.z - 0.5) * 0.3 * (1.0 - glassLevel)) - 1.0) + 0.08 * sin(along * 41.0));
        float rising = (0.16 + 0.4 * luck.x) * tooth * step(0.3, luck.y);
        float hanging = (0.1 + 0.25 * luck.z) * tooth * step(0.65, luck.y);
        // Smaller splinters between the teeth, on a beat of their own.
        float finer = along * 2.3 + 0.7;
        vec3 chance = cellLuck(vec3(floor(finer), 2.0, 0.0));
        float splinter = 1.0 - abs(2.0 * fract(finer) - 1.0);
        rising = max(rising, (0.05 + 0.18 * chance.x) * splinter * step(0.45, chance.y));
        float shard = max(step(glassLevel, rising), step(1.0 - hanging, glassLevel));
        // And jutting in from the pillars at the windows' sides, each pillar with its own row of teeth up its height:
        // on the sides from the pillars along the length, on the windscreen and the rear window from those at its edges.
        if (frameEnds.w > frameEnds.x) {
            float across = floor(frameMiddle.y) * 0.001 * mix(1.0, fract(frameMiddle.y), glassLevel);
            float rear = meshPlace.z - mix(frameEnds.x, frameEnds.y, glassLevel);
            float fore = mix(frameEnds.w, frameEnds.z, glassLevel) - meshPlace.z;
            float middle = abs(meshPlace.z - frameMiddle.x + 0.04 * glassLevel);
            // Told by the facet itself, turned more across the car than along it: the smoothed normals along the head
            // of the side windows lean towards the ends, and a flat windscreen faces mostly up.
            vec3 facet = abs(cross(dFdx(meshPlace), dFdy(meshPlace)));
            bool onSide = facet.x > facet.z;
            float gap = onSide ? min(min(rear, fore), middle) : across - abs(meshPlace.x);
            float edge = onSide ? (gap == middle ? 2.0 : (gap == rear ? 3.0 : 4.0)) : 5.0 + step(0.0, meshPlace.x);
            float up = glassLevel * 5.5 + edge * 0.37;
            vec3 side = cellLuck(vec3(floor(up), edge, 3.0));
            float point = saturate(1.0 - abs(2.0 * fract(up) - 1.0) + 0.08 * sin(up * 37.0));
            float jut = (0.05 + 0.16 * side.x) * point * step(0.3, side.y);
            shard = max(shard, step(gap, jut) * step(0.06, glassLevel) * step(glassLevel, 0.94));
            luck = mix(luck, side, step(gap, jut));
        }
        vec3 smoked = mix(vec3(0.26, 0.27, 0.3), vec3(0.13, 0.135, 0.15), luck.z);
        surface.albedo = mix(vec3(0.018, 0.016, 0.015), smoked, shard);
        surface.gloss = mix(0.0, 0.92, shard);
        surface.metal = mix(0.0, 0.55, shard);
        surface.emission = EMBER * (1.0 - shard) * (0.004 + 0.012 * saturate(1.2 - rise)) * breath;
        return;
    }
    if (isRubber) {
        // Tyres stay black rubber, dusted with soot, never crazed as paint is.
        surface.albedo = mix(surface.albedo, CHAR, 0.35) + ASH * ash * 0.08;
        surface.gloss = 0.1;
        surface.metal = 0.0;
        surface.emission = vec3(0.0);
        return;
    }
    // The paint, dulled and darkened by the heat, but still its own colour low on the body where the soot left it,
    // burnt brown higher up where the heat rose, and never a pale tan, as light paint would turn under a warm tint.
    float grey = dot(surface.albedo, vec3(0.2126, 0.7152, 0.0722));
    float top = saturate(rise - 0.7);
    // Pale paint darkens the most, so that a white body chars as deep as a coloured one and never looks dappled.
    vec3 scorched = mix(vec3(grey), surface.albedo, mix(0.36, 0.06, saturate(rise - 0.35))) * (0.12 + 0.2 * (1.0 - grey)) + BURNT * 0.16;
    // Flakes of it have blistered brown and grey, so that even the top of a wreck reads burnt, not painted.
    vec3 blistered = mix(BURNT * 1.4, ASH, flakes.y * 0.6);
    scorched = mix(scorched, blistered, smoothstep(0.4 - 0.25 * top, 0.8, flakes.y) * (0.65 + 0.25 * top));
    surface.albedo = mix(scorched, sooted, soot * 0.9);
    surface.albedo *= (1.0 - crazed * 0.2 - split * 0.5) * (1.0 - edgeLine * 0.45);
    surface.gloss *= 0.3;
    surface.metal *= 0.4;
    // Embers glow low down and breathe slowly, in the split seams, so that a wreck still shows in the dark; higher up
    // the cracks are burnt dark, and only the hottest seams smoulder, so that a tall wreck doesn't stand black.
    float low = saturate(1.0 - max(rise - 0.1, 0.0) * 1.6) * (0.4 + 0.6 * streaks);
    // Of the split seams, only some still hold embers, and those in broken runs a hand or two long, so that the glow
    // never outlines whole cells in a honeycomb; the rest are burnt out, dark.
    float runs = step(0.6, cellLuck(floor(place * 4.5) + vec3(floor(flakes.y * 5.0), 3.0, 0.0)).x);
    float seams = split * step(0.5, fract(flakes.y * 3.1)) * runs * (0.35 + 0.65 * soot) * (0.3 + 0.7 * max(hot, seamZone));
    float glowing = low * (0.04 + seams * (0.12 + 0.45 * hot)) + (1.0 - low) * seams * hot * 0.14;
    // The flames on a wreck's top cast a warm, flickering light over the roof round them.
    float roof = saturate(surface.normal.y) * smoothstep(0.9, 1.4, rise);
    float fromFlames = length(meshPlace.xz) / (1.4 * max(wreckHeight / CAR_HEIGHT, 1.0));
    roof *= exp(-fromFlames * fromFlames);
    float flicker = 0.75 + 0.25 * sin(gameTime * 9.0 + cell.x * 2.0) * sin(gameTime * 5.3 + cell.z);
    surface.emission = EMBER * glowing * breath + surface.albedo * FIRELIGHT * roof * flicker;
}

void paint(inout Surface surface) {
    float faded = saturate((surface.cameraDistance - (_FadeDistance - FADE_BAND)) / FADE_BAND);
    if (faded > dither() + 0.001) {
        discard;
    }

    surface.albedo *= tintOf(finish.x);
    surface.gloss = finish.y;
    surface.metal = finish.w;
    surface.rim = 0.18;
    float glow = flash(finish.z) * _LampGlow;

    if (surface.alpha < 0.5) {
        glow = 0.0;
        charWreck(surface);
    }
    surface.alpha = 1.0;

    // Frost glazes the body a cool blue-white that its paint still shows through, thickens into rime on its outline and
    // on what faces up, and glints in grains as the eye moves over it.
    float rime = saturate(pow(1.0 - saturate(dot(surface.normal, surface.toCamera)), 2.0) * 0.8 + saturate(surface.normal.y) * 0.35);
    vec3 glazed = mix(surface.albedo * vec3(0.42, 0.66, 0.9) + ICE * 0.22, RIME, rime);
    surface.albedo = mix(surface.albedo, glazed, _Freeze);
    surface.gloss = mix(surface.gloss, 0.9, _Freeze);
    surface.rim += _Freeze * 0.5;
    vec3 grain = floor(surface.position * 4.0);
    float sparkle = fract(sin(dot(grain, vec3(12.9898, 78.233, 37.719))) * 43758.5453);
    float glance = saturate(dot(reflect(-surface.toCamera, surface.normal), sunDirection));
    float glint = step(0.992, sparkle) * (0.15 + glance * glance) * _Freeze;

    float heat = _HeatSphere.w > 0.0
        ? saturate(1.0 - distance(surface.position, _HeatSphere.xyz) / (0.5 + 0.35 * min(_HeatSphere.w, 4.0)))
        : 0.0;
    float facing = saturate(dot(surface.normal, normalize(surface.toCamera + vec3(0.0, 0.6, 0.0))));
    surface.emission += surface.albedo * (glow * 4.0 + NIGHT_FILL * (0.3 + facing))
        + surface.albedo * streetGlow(surface.position.y)
        + HOT * heat * heat * min(_HeatSphere.w, 2.0)
        + RIME * glint * 1.5;
}
#endif

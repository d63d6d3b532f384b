// The storeys of a facade: openings with their frames and sills, shop fronts, and what shows in the glass.
#include "city-surface.glsl"

flat varying vec4 opening; // the bay's width, half the window's width, and the heights of its sill and head
flat varying vec4 joinery; // the surround's width, the recess, how much the glass mirrors, and 1 for shops
flat varying vec4 masonry; // how strong the spandrels and floor bands are; a course's height, and its strength
flat varying vec4 face; // width, height, part, and a number of its own
flat varying vec3 wallColor;
flat varying vec3 trimColor;
flat varying vec3 glassColor;

#if !defined(BOX) && !defined(INSTANCED)
#define CLOSE_UP
#endif

#ifdef FRAGMENT
uniform float _FadeStart;
uniform float _FadeEnd;

const float STOREY = 4.0;
const vec4 SHOP_OPENING = vec4(4.0, 1.65, 0.45, 2.9);
const float LIT_SHARE = 0.3;
const float EVENING_SHARE = 0.45; // of the night's lit rooms that are lit already as the sun sets

// One bay of one storey, as a pixel sees it.
struct Bay {
    vec2 size;
    vec2 perPixel; // pixels to a metre
    vec2 blur; // 1 along an axis on which bays are too small to tell apart
};

// How much shows of the detail that only the real building has. It is gone before another form can take over.
float closeness(Surface surface) {
    return saturate(2.5 - surface.cameraDistance * 0.03);
}

// How much shows of the frames, sills and blinds. Some quality profiles put the end of the band before its start.
float frameDetail(Surface surface, vec2 pixel) {
    float detail = saturate(2.0 - 5.0 * pixel.y);
#if defined(INSTANCED) && defined(HAS_FadeEnd)
    detail *= saturate((max(_FadeStart, _FadeEnd) - surface.cameraDistance) / max(abs(_FadeEnd - _FadeStart), 1.0));
#endif
    return detail;
}

// The share of a pixel that a rectangle covers along each axis, counting its twin in the next bay.
vec2 cover(Bay bay, vec2 fromCentre, vec2 halfSize) {
    vec2 away = abs(fromCentre);
    vec2 own = saturate(min((halfSize - away) * bay.perPixel + 0.5, 2.0 * halfSize * bay.perPixel));
    vec2 twin = saturate((halfSize + away - bay.size) * bay.perPixel + 0.5);
    return mix(own + twin, 2.0 * halfSize / bay.size, bay.blur);
}

// The same for a thin line that doesn't repeat.
float line(float fromCentre, float halfWidth, float perPixel) {
    return saturate(min((halfWidth - abs(fromCentre)) * perPixel + 0.5, 2.0 * halfWidth * perPixel));
}

// The sky over a made-up skyline, which slides across the glass as the camera moves.
vec3 mirroredCity(Surface surface, vec2 slope, float tilt) {
    float rise = slope.y * 0.55 + surface.position.y * 0.009 + tilt;
    vec3 sky = mix(fogColor * 1.1, ambientSky * 1.25, saturate(rise * 1.1 - 0.2));
    float across = slope.x * 2.2 + surface.uv.x * 0.05 + tilt * 3.0 + face.w;
    float block = floor(across);
    float skyline = 0.2 + 0.4 * mix(fract(block * 0.618 - 0.618), fract(block * 0.618), min((across - block) * 6.0, 1.0));
    float open = saturate((rise - skyline) * max(12.0 - surface.cameraDistance * 0.04, 1.6) + 0.5);
    vec3 ray = reflect(-surface.toCamera, surface.normal);
    float glint = 1.0 / (1.0 + 90.0 * (1.0 - dot(ray, sunDirection)));
    vec3 sunlitWalls = mix(ambientSky, fogColor, 0.35) * 0.75 + sunColor * 0.14;
    // Seen from above, the glass mirrors the streets and the shaded lower walls across the way, darker than any of
    // the made-up skyline, so that from aloft the windows still stand out from the walls by day.
    float below = 1.0 - 0.45 * saturate(-rise * 1.5);
    return mix(sunlitWalls * (0.62 + 0.2 * max(rise, -1.0)) * below, sky + sunColor * glint, open);
}

// The mean of the room lights and of their brightness, which a far window shows in place of its own.
const vec3 MEAN_ROOM_LIGHT = vec3(0.9, 0.68, 0.48);
const float MEAN_ROOM_BRIGHTNESS = 0.45;

// The lamp of a lit room: mostly warm bulbs, some cool tubes and screens, more of those in offices of glass.
vec3 roomLight(float luck, float glassiness) {
    float cool = luck + 0.2 * glassiness;
    if (cool < 0.3) {
        return vec3(1.0, 0.5, 0.18);
    }
    if (cool < 0.58) {
        return vec3(1.0, 0.7, 0.38);
    }
    if (cool < 0.8) {
        return vec3(0.95, 0.82, 0.62);
    }
    return cool < 1.0 ? vec3(0.62, 0.8, 1.0) : vec3(0.42, 0.58, 1.0);
}

// The room behind a pane, as a brightness and tint. The point is measured from the middle of the room's front, a
// storey's height of room centred on the window. Its back wall is lit by a lamp and its floor by the window, and a
// cupboard or a sofa stands against the wall, so that from near by it reads as a room and not as a pale box.
vec3 room(vec2 at, vec2 slope, vec2 size, vec3 luck) {
    const float DEPTH = 4.5;
    vec2 reach = (0.5 * size - at * sign(slope)) / max(abs(slope), 0.001);
    float depth = min(min(reach.x, reach.y), DEPTH);
    vec2 hit = at + slope * depth;
    vec3 paper = mix(vec3(1.0, 0.88, 0.7), vec3(0.78, 0.9, 1.0), luck.z);
    vec2 lampAt = vec2((luck.x - 0.5) * 0.5 * size.x, 0.4);
    float pool = saturate(1.0 - length((hit - lampAt) / vec2(0.45 * size.x + 0.6, 1.6)));

    // The piece of furniture: as wide as a third of the room, set off the middle, and low or tall by luck.
    float across = (luck.y - 0.5) * 0.35 * size.x;
    float halfWidth = 0.18 * size.x + 0.25;
    float top = luck.y < 0.5 ? -1.1 : 0.1;
    float depthOfIt = luck.y < 0.5 ? 0.9 : 0.55;
    if (depth == DEPTH) {
        float piece = step(hit.y, top) * step(abs(hit.x - across), halfWidth);
        vec3 wall = paper * (0.85 + 0.9 * pool);
        return mix(wall, vec3(0.12, 0.09, 0.08) + 0.08 * pool, piece);
    }
    if (depth == reach.y) {
        if (slope.y > 0.0) {
            float lamp = step(abs(hit.x - lampAt.x), 0.35) * step(abs(depth - 2.2), 0.3);
            return vec3(0.75 + 0.15 * depth / DEPTH + 2.4 * lamp);
        }
        // Boards lit by the window, darkening into the room, and the piece's footprint and shade at the back.
        float boards = 0.9 + 0.1 * step(0.5, fract(hit.x * 3.0 + 0.5 * luck.z));
        float under = step(DEPTH - depthOfIt, depth) * step(abs(hit.x - across), halfWidth);
        vec3 floorColor = vec3(0.78, 0.55, 0.34) * boards * (1.25 - 0.45 * depth / DEPTH);
        return mix(floorColor, vec3(0.14, 0.1, 0.08), under);
    }
    float shade = 0.42 + 0.3 * saturate(1.0 - abs(hit.y - lampAt.y) / 2.0) * depth / DEPTH;
    return paper * shade;
}

// The bright wrappings of what a shop sells: reds, yellows, blues and creams.
vec3 wares(vec3 luck) {
    vec3 hue = luck.z < 0.5
        ? (luck.z < 0.25 ? vec3(0.9, 0.24, 0.16) : vec3(1.0, 0.78, 0.22))
        : (luck.z < 0.75 ? vec3(0.2, 0.48, 0.8) : vec3(0.3, 0.7, 0.45));
    return mix(hue, vec3(1.0, 0.94, 0.84), 0.3 * luck.x);
}

// Shelves of goods, a step behind a shop's window, against its warm-lit back wall.
vec3 display(vec2 at, float perPixel) {
    vec2 slots = at * vec2(2.2, 1.5);
    vec3 luck = scatter(floor(slots) + face.w);
    vec2 within = fract(slots);
    float goods = step(within.y, 0.35 + 0.5 * luck.x) * step(abs(within.x - 0.5), 0.28 + 0.18 * luck.z) * step(0.15, luck.y);
    vec3 shelf = within.y < 0.08 ? vec3(0.3, 0.2, 0.14) : mix(vec3(1.0), wares(luck) * 1.5, goods);
    return mix(vec3(1.0), shelf, saturate(perPixel * 0.12 - 0.4) * step(at.y, 2.0));
}

vec3 shopColor(float luck) {
    return luck < 0.5
        ? (luck < 0.25 ? vec3(0.06, 0.17, 0.15) : vec3(0.24, 0.08, 0.07))
        : (luck < 0.75 ? vec3(0.07, 0.11, 0.19) : vec3(0.55, 0.5, 0.4));
}

// A panelled door under a fanlight, in place of a window's lower part. Gives how much of the pixel it takes.
float paintDoor(inout vec3 wall, vec2 at, float halfWidth, Bay bay, float luck) {
    float below = saturate((2.4 - at.y) * bay.perPixel.y + 0.5);
    float casing = line(at.x, halfWidth + 0.17, bay.perPixel.x) * below;
    float leaf = line(at.x, halfWidth, bay.perPixel.x) * line(at.y - 1.22, 1.08, bay.perPixel.y);
    float panels = line(abs(at.x) - halfWidth * 0.48, halfWidth * 0.3, bay.perPixel.x)
        * line(abs(at.y - 1.22) - 0.5, 0.38, bay.perPixel.y);
    wall = mix(mix(wall, trimColor, casing), shopColor(luck) * (1.0 - 0.3 * panels), leaf);
    return casing;
}

void paintStoreys(inout Surface surface, vec3 wall, vec2 pixel) {
    vec2 at = surface.uv;
#if defined(UPPER_STOREYS) || defined(NO_SHOPS)
    const bool isShop = false;
#else
    bool isShop = at.y < STOREY * joinery.w;
#endif
    vec4 shape = isShop ? SHOP_OPENING : opening;
    vec2 size = vec2(shape.x, STOREY);
    // Panes a few pixels across turn to blobs and dots, so they give way to the facade's mean tone while there are still
    // five pixels to a bay, and are gone into it by two and a half.
    Bay bay = Bay(size, 1.0 / pixel, saturate(pixel / size * 4.5 - 0.9));
    vec2 halfSize = vec2(shape.y, 0.5 * (shape.w - shape.z));
    vec2 bays = vec2(at.x, at.y - 0.5 * (shape.z + shape.w - STOREY)) / size;
    vec2 index = floor(bays);
    vec2 from = (bays - index - 0.5) * size;
    float sharpness = 1.0 - max(bay.blur.x, bay.blur.y);
    vec3 luck = mix(vec3(0.5), scatter(index + face.w), sharpness);
    vec3 flatLuck = scatter(vec2(floor(at.x * 0.125), index.y) + face.w + 71.0);

    vec3 joineryColor = isShop ? shopColor(flatLuck.z) : trimColor;
    bool isDoor = isShop && fract(index.x * 0.5) < 0.25;
    vec2 hole = cover(bay, from, halfSize);
    vec2 surround = cover(bay, from, halfSize + (isShop ? vec2(0.14, 0.72) : joinery.x * vec2(1.0, 1.8)));
    wall = mix(wall, wall * 0.5 + glassColor * 0.08, hole.x * masonry.x);
    wall = mix(wall, trimColor, line(abs(from.y) - 0.5 * STOREY, 0.13, bay.perPixel.y) * masonry.y * (1.0 - bay.blur.y));
    wall = mix(wall, joineryColor, surround.x * surround.y);

    vec3 along = vec3(-surface.normal.z, 0.0, surface.normal.x);
    float facing = max(dot(surface.toCamera, surface.normal), 0.12);
    vec2 slope = -vec2(dot(surface.toCamera, along), surface.toCamera.y) / facing;
    float glass = hole.x * hole.y;
    float blind = 0.0;
    vec3 behind = vec3(0.8 + 0.22 * from.y);
    vec3 daylight = vec3(0.07);
    float roomShows = 0.0;
#if defined(_INTERIOR_ON) && defined(CLOSE_UP)
    roomShows = closeness(surface);
    behind = mix(behind, room(from, slope, size, luck), roomShows);
    daylight = mix(daylight, vec3(0.95, 0.74, 0.5), roomShows);
#endif
#ifndef BOX
    float nearness = frameDetail(surface, pixel);
    if (nearness > 0.0) {
        float underSill = from.y + halfSize.y;
        float hasSill = surround.x * nearness * step(0.1, joinery.y);
        wall *= 1.0 - 0.45 * hasSill * line(underSill + 0.27, 0.09, bay.perPixel.y);
        wall = mix(wall, joineryColor * 1.15, hasSill * line(underSill + 0.09, 0.09, bay.perPixel.y));

        vec2 recessed = from + slope * (joinery.y * nearness);
        vec2 sash = cover(bay, recessed, halfSize);
        vec2 pane = cover(bay, recessed, halfSize - 0.06 * nearness);
        // Bars under half a pixel wide would break into dashes, so they fade out before they get that thin.
        vec2 barShows = saturate(0.24 * bay.perPixel - 1.0);
        float mullion = line(recessed.x, 0.03, bay.perPixel.x) * (isShop ? float(isDoor) : step(0.1, joinery.y));
        mullion *= barShows.x;
        float transom = line(recessed.y - halfSize.y * 0.5, 0.03, bay.perPixel.y) * barShows.y;
        vec3 reveal = mix(wall, joineryColor, 0.5) * mix(slope.y > 0.0 ? 0.35 : 1.0, 0.55, sash.y);
        wall = mix(wall, mix(reveal, joineryColor * 0.85, sash.x * sash.y), glass);
        glass *= pane.x * pane.y * (1.0 - max(mullion, transom) * nearness);
        float hem = halfSize.y * (1.0 - 3.2 * max(luck.y - 0.5, 0.0));
        blind = isShop ? 0.0 : saturate((recessed.y - hem) * bay.perPixel.y) * nearness;
    }
#endif
#ifdef GROUND_STOREY
    if (isShop && !isDoor) {
        behind *= display(at + slope * 0.9, min(bay.perPixel.x, bay.perPixel.y));
    } else if (!isShop && mod(index.x, 16.0 / size.x - 0.001) < 0.5) {
        glass *= 1.0 - paintDoor(wall, vec2(from.x, at.y), halfSize.x, bay, flatLuck.z);
    }
#endif

    float grazing = 1.0 - facing;
    // Each pane mirrors a little differently, which a pane under a dozen pixels high would show only as blotches.
    float paneShows = saturate(min(halfSize.x * bay.perPixel.x, halfSize.y * bay.perPixel.y) * 0.25 - 1.0);
    vec2 paneLuck = mix(vec2(0.5), luck.xz, paneShows);
    float mirror = isShop ? 0.16 : joinery.z * (0.8 + 0.4 * paneLuck.y);
    mirror += (1.0 - mirror) * 0.45 * grazing * grazing * grazing;
    // A room close by is seen through its glass, as in life, where the sky mirrored in it would hide it.
    mirror *= 1.0 - 0.65 * roomShows;
    vec3 daylit = behind * (ambientHorizon * (isShop ? vec3(1.1, 0.68, 0.26) : daylight)) * (1.0 - mirror);
    // A high sun's sky is blue already: glass that tinted it fully would turn a whole district one cobalt.
    float tinting = mix(1.0, 0.55, saturate(sunDirection.y * 2.5 - 0.4));
    vec3 tint = mix(vec3(luminance(glassColor)), glassColor, tinting);
    vec3 seen = daylit + mirroredCity(surface, slope, 0.05 * paneLuck.x) * tint * (mirror * (1.0 - 0.7 * nightGlow()));
    // Rooms come on one by one as the sun goes down, before the city's lights are switched on for the night.
#ifdef STREET_LIGHTMAP
    float glow = nightGlow();
    float share = 1.0;
#else
    float glow = saturate((0.3 - sunDirection.y) * 4.0) * step(0.0, sunDirection.y);
    float share = EVENING_SHARE * glow;
#endif
    vec3 spill = vec3(0.0);
    if (glow > 0.0) {
        float lit = step(flatLuck.x * 0.72 + luck.x * 0.28, (isShop ? 0.8 : LIT_SHARE + 0.04) * share);
        // The first rooms lit of an evening are homes under warm bulbs; the offices' tubes come on with the night.
        float cool = isShop ? 0.75 : mix(0.55, 1.0, nightGlow());
        vec3 lamp = roomLight(flatLuck.y * cool, isShop ? 0.0 : joinery.z * nightGlow());
        float brightness = isShop ? 0.55 + 0.4 * flatLuck.z : 0.22 + 0.7 * flatLuck.z * flatLuck.z;

        // A pixel that straddles two flats takes the mean of all, so that far lights don't twinkle.
        vec2 toNextFlat = vec2(4.0, 0.5 * STOREY) - abs(vec2(mod(at.x, 8.0) - 4.0, from.y));
        vec2 within = saturate(2.0 * toNextFlat * bay.perPixel);
        float apart = within.x * within.y * saturate(2.0 - 0.5 * max(pixel.x * 0.5, pixel.y));
        lit = mix(LIT_SHARE * 0.6 * MEAN_ROOM_BRIGHTNESS * share, lit * brightness * (0.55 + 0.45 * luck.z), apart);
        lamp = mix(MEAN_ROOM_LIGHT, lamp, apart);
        // A pane seen large enough shows the room's lamp: brightest and palest round a spot under the ceiling, off
        // the middle by luck, and deeper and warmer towards the sill and the sides. Its light spills a little onto
        // the frame and the wall round it. Both are gone before a pane is a few pixels high, where they would crawl;
        // and seen aslant, bays run together across the face long before they do up it, so each axis goes by its own.
        float seenLarge = saturate(halfSize.y * bay.perPixel.y * 0.5 - 1.0) * apart * (1.0 - bay.blur.y);
        vec2 fromLamp = (from / max(halfSize, vec2(0.2)) - vec2(1.1 * luck.y - 0.55, 0.75))
            * vec2(0.75 * (1.0 - bay.blur.x), 0.6);
        float pool = 1.0 / (1.0 + 5.0 * dot(fromLamp, fromLamp));
        vec2 beyondPane = max(abs(from) - halfSize, vec2(0.0));
        spill = lamp * (lit * glow * seenLarge * 0.5 / (1.0 + 20.0 * dot(beyondPane, beyondPane)));
        if (!isShop) {
            // A bulb's room warms towards its edges; a tube's or a screen's only dims.
            vec3 edge = mix(vec3(0.5), vec3(0.55, 0.3, 0.15), saturate(1.4 * (lamp.r - lamp.b)));
            lamp *= mix(vec3(1.0), mix(edge, vec3(1.45, 1.32, 1.15), pool), seenLarge);
        } else {
            // A shop is lit from its ceiling: a row of downlights, the brightest of it near the top of the window, and
            // the floor in their pools, so that its glass glows in depth rather than as one flat panel.
            vec2 inside = from + slope * 1.4;
            float height = saturate((inside.y + halfSize.y) / (2.0 * halfSize.y));
            float downlight = saturate(1.0 - length(vec2(fract(inside.x / 1.3) - 0.5, (1.0 - height) * 1.6)) * 2.2);
            lamp *= 0.2 + 0.4 * height * height + 0.6 * downlight * downlight * (1.0 - bay.blur.x);
        }
        // A lit room outshines what its glass mirrors, as the lamps of the night already do.
        seen = seen * (1.0 - 0.6 * saturate(2.0 * lit) * glow * (1.0 - nightGlow()))
            + mix(behind, vec3(0.55), blind) * lamp * (lit * glow);
    }

    vec3 glassAlbedo = mix(glassColor * 0.05, vec3(0.5, 0.46, 0.38) * (1.0 - mirror), blind);
    surface.albedo = mix(wall, glassAlbedo, glass);
    surface.emission = seen * glass + spill * (1.0 - glass);
}
#endif

// Subpixel morphological anti-aliasing. Edges marks where a pixel differs from its left (x) and lower (y) neighbour.
// Weights follows each run of marks to its ends, draws the line that the run is a step of, and works out the area that
// the line cuts from the pixels on either side. Blend mixes neighbours by those areas.
#include "blit.glsl"
#pragma pass Edges
#pragma pass Weights
#pragma pass Blend

#ifdef FRAGMENT
vec4 sourceAt(vec2 pixels) {
    return textureLod(_MainTex, uv + pixels * _MainTexel.xy, 0.0);
}

#if defined(PASS_EDGES)
const float LEAST_DIFFERENCE = 0.07;

// An edge beside one that is this many times stronger goes unseen, and would only break that one's run.
const float MASKING_RATIO = 2.0;

vec3 pixelAt(int x, int y) {
    return texelFetch(_MainTex, clamp(ivec2(gl_FragCoord.xy) + ivec2(x, y), ivec2(0), ivec2(_MainTexel.zw) - 1), 0).rgb;
}

float difference(vec3 a, vec3 b) {
    vec3 apart = abs(a - b);
    return max(apart.r, max(apart.g, apart.b));
}

void main() {
    vec3 own = pixelAt(0, 0);
    vec3 left = pixelAt(-1, 0);
    vec3 below = pixelAt(0, -1);
    vec2 edges = vec2(difference(own, left), difference(own, below));
    vec2 opposite = vec2(difference(own, pixelAt(1, 0)), difference(own, pixelAt(0, 1)));
    vec2 beyond = vec2(difference(left, pixelAt(-2, 0)), difference(below, pixelAt(0, -2)));
    vec2 strongest = max(edges, max(opposite, beyond));
    float least = max(LEAST_DIFFERENCE, max(strongest.x, strongest.y) / MASKING_RATIO);
    fragmentColor = vec4(step(least, edges), 0.0, 0.0);
}
#elif defined(PASS_WEIGHTS)
const int LONGEST_SEARCH = 24;
const float CORNER_ROUNDING = 0.25;
const float DIAGONAL_BLEND = 0.25;

// How many pixels the run goes on for, and the height of the line at its end: up to half a pixel, positive on this
// pixel's side. `along` is the run's axis, so it also picks the mark of an edge that crosses the run.
vec2 findEnd(vec2 along, float direction) {
    vec2 across = along.yx;
    float steps = 0.0;
    vec2 boundary;
    vec2 crossing;
    for (int index = 0; index < LONGEST_SEARCH; index++) {
        boundary = along * (direction * steps + max(direction, 0.0));
        crossing = vec2(dot(sourceAt(boundary).xy, along), dot(sourceAt(boundary - across).xy, along));
        if (crossing != vec2(0.0) || dot(sourceAt(along * direction * (steps + 1.0)).xy, across) == 0.0) {
            break;
        }
        steps += 1.0;
    }

    // A crossing edge that goes on is a real corner, not a step in a slope.
    float height = 0.5 * (crossing.x - crossing.y);
    float isCorner = dot(sourceAt(boundary + across * (height > 0.0 ? 1.0 : -2.0)).xy, along);
    return vec2(steps, height * mix(1.0, CORNER_ROUNDING, isCorner));
}

// The signed area over this pixel of the line that falls from one end of the run to nothing at its middle.
float areaFrom(vec2 end, float halfRun) {
    vec2 span = min(vec2(end.x, end.x + 1.0), halfRun);
    return end.y * (span.y - span.x) * (1.0 - 0.5 * (span.x + span.y) / halfRun);
}

// Whether the step at one end of a run of one pixel is itself a step of the same kind: a diagonal at 45 degrees.
// `end` is as findEnd gives it, in `direction` along the run.
bool stepGoesOn(vec2 along, float direction, vec2 end) {
    vec2 across = along.yx;
    return dot(sourceAt(along * direction + across * sign(end.y)).xy, across) > 0.0;
}

// How much this pixel takes from the neighbour across the run, and how much that neighbour takes from it.
vec2 areas(vec2 along) {
    vec2 behind = findEnd(along, -1.0);
    vec2 ahead = findEnd(along, 1.0);

    // On a diagonal, whose every run is a single step, a line through the steps' middles would take only an eighth
    // from each side and leave the stairs standing; it is drawn through their corners, where a quarter blends.
    bool isStep = behind.x == 0.0 && ahead.x == 0.0 && behind.y * ahead.y < 0.0;
    if (isStep && (stepGoesOn(along, -1.0, behind) || stepGoesOn(along, 1.0, ahead))) {
        return vec2(DIAGONAL_BLEND);
    }
    float halfRun = 0.5 * (behind.x + ahead.x + 1.0);
    vec2 signedAreas = vec2(areaFrom(behind, halfRun), areaFrom(ahead, halfRun));
    return vec2(dot(max(signedAreas, 0.0), vec2(1.0)), dot(max(-signedAreas, 0.0), vec2(1.0)));
}

void main() {
    vec2 edges = sourcePixel().xy;
    fragmentColor = vec4(0.0);
    if (edges.x > 0.0) {
        fragmentColor.xy = areas(vec2(0.0, 1.0));
    }
    if (edges.y > 0.0) {
        fragmentColor.zw = areas(vec2(1.0, 0.0));
    }
}
#else
uniform sampler2D _Weights;

void main() {
    vec4 own = textureLod(_Weights, uv, 0.0);
    vec2 sideways = vec2(own.x, textureLod(_Weights, uv + vec2(_MainTexel.x, 0.0), 0.0).y);
    vec2 upright = vec2(own.z, textureLod(_Weights, uv + vec2(0.0, _MainTexel.y), 0.0).w);
    bool isSideways = max(sideways.x, sideways.y) > max(upright.x, upright.y);
    vec2 axis = isSideways ? vec2(1.0, 0.0) : vec2(0.0, 1.0);
    vec2 taken = isSideways ? sideways : upright;
    fragmentColor = mix(sourceAt(-axis * taken.x), sourceAt(axis * taken.y), taken.y / max(taken.x + taken.y, 1e-5));
}
#endif
#endif

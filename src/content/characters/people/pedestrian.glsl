// The people of the city. Their clothes take three tints chosen when each is made; they fade out with distance, burn,
// freeze, bleed down the back when carried, and glow at the rim while a shield guards them.
#define CUSTOM_SHAPE
#include "surface.glsl"

varying vec4 finish; // gloss, metal, glow, softness
varying vec3 restPosition; // on the body at rest, so that what is painted by it moves with the body
varying float restFacing; // the rest normal's z: 1 on the chest, -1 on the back

#ifdef VERTEX
void shape(inout Vertex vertex) {
    finish = meshUv1;
    restPosition = meshPosition;
    restFacing = meshNormal.z;
}
#endif

#ifdef FRAGMENT
uniform vec3 _ColorTL = vec3(1.0); // the top
uniform vec3 _ColorTR = vec3(1.0); // the legs
uniform vec3 _ColorBL = vec3(1.0); // an accent
uniform float _FadeDistance = 100000.0; // metres
uniform float _Burn = 0.0;
uniform float _Ice = 0.0;
uniform float _BackBlood = 0.0;
uniform float _BlinkFresnelOpacity = 0.0;
uniform float _Rim = 0.45;

const vec3 CHAR = vec3(0.035, 0.03, 0.028);
const vec3 ICE = vec3(0.62, 0.86, 1.0);
const vec3 BLOOD = vec3(0.42, 0.02, 0.03);
const vec3 SHIELD = vec3(0.35, 1.0, 0.7);
const vec3 NIGHT_FILL = vec3(0.05, 0.06, 0.09);
const vec3 NIGHT_FACE = vec3(0.3, 0.28, 0.32);
const vec3 RIME = vec3(0.9, 0.96, 1.0);
const vec3 BLOOD_GLOW = vec3(0.2, 0.085, 0.05);
const float FADE_BAND = 12.0;

// A fixed screen pattern, so that a fading figure thins out evenly rather than flickering.
float dither() {
    vec2 cell = mod(floor(gl_FragCoord.xy), 4.0);
    return (mod(cell.x * 2.0 + cell.y * 3.0, 4.0) * 4.0 + mod(cell.x + cell.y * 2.0, 4.0)) / 16.0;
}

vec3 tintOf(float slot) {
    return slot < 0.5 ? vec3(1.0) : slot < 1.5 ? _ColorTL : slot < 2.5 ? _ColorTR : _ColorBL;
}

void paint(inout Surface surface) {
    float faded = saturate((surface.cameraDistance - (_FadeDistance - FADE_BAND)) / FADE_BAND);
    if (faded > dither() + 0.001) {
        discard;
    }

    surface.albedo *= tintOf(surface.uv.y);

    // Blood soaks into the back from blotches, which spread and join as the amount grows, dark at their edges and
    // brighter where they are wet through, and stops before the sides and the head; even at its most much of the back
    // stays clean, so that it reads as blood and not as red paint.
    vec3 cell = restPosition * 13.0;
    float blotch = 0.5 + 0.2 * (sin(cell.x * 1.7 + sin(cell.y * 2.3)) * sin(cell.y * 1.1 + cell.x * 0.6)
        + sin(cell.z * 1.9 + sin(cell.y * 1.3 + cell.x)));
    float back = smoothstep(-0.05, -0.45, restFacing) * (1.0 - smoothstep(1.3, 1.42, restPosition.y));
    float wet = _BackBlood * 0.36;
    float soaked = back * smoothstep(blotch - 0.04, blotch + 0.04, wet);
    vec3 blood = mix(BLOOD * 0.55, BLOOD, smoothstep(blotch + 0.04, blotch + 0.2, wet));
    surface.albedo = mix(surface.albedo, blood, soaked);

    surface.albedo = mix(surface.albedo, CHAR, _Burn * 0.92);
    // Ice glazes the body in a cool blue-white that the clothes' colours still show through, with rime on its outline.
    float rime = saturate(pow(1.0 - saturate(dot(surface.normal, surface.toCamera)), 2.0) * 0.8 + saturate(surface.normal.y) * 0.3);
    vec3 glazed = mix(surface.albedo * vec3(0.5, 0.7, 0.92) + ICE * 0.32, RIME, rime);
    surface.albedo = mix(surface.albedo, glazed, _Ice);
    surface.gloss = mix(mix(finish.x, 0.0, _Burn), 0.85, _Ice);
    surface.metal = finish.y;

    // The shadow map is too coarse for a figure's own small shadows, so it is read a little nearer the sun.
    surface.position += sunDirection * (0.05 + 0.25 * finish.w);
    surface.rim = _Rim * (1.0 - 0.5 * finish.w) + _Ice * 0.6;

    float facing = saturate(dot(surface.normal, normalize(surface.toCamera + vec3(0.0, 0.6, 0.0))));
    float unlit = 1.0 - saturate(dot(surface.normal, sunDirection));
    vec3 scattered = BLOOD_GLOW * ambientHorizon.g * 2.5 * finish.w * unlit * (1.0 - _Burn);
    float edge = pow(1.0 - saturate(dot(surface.normal, surface.toCamera)), 3.0);
    // By night the ambient is too dim to show a face, above all a dark one: the head takes a soft fill from the front,
    // which is partly its own colour and partly a faint light of its own, and which wanes as the sky brightens.
    float dusk = 1.0 - saturate(dot(ambientSky, vec3(1.0)));
    float head = smoothstep(1.44, 1.52, restPosition.y) * (1.0 - _Burn);
    vec3 faceFill = NIGHT_FACE * (dusk * head * (0.2 + facing)) * (0.25 + surface.albedo);
    surface.emission = surface.albedo * (NIGHT_FILL * (0.3 + facing) + scattered + finish.z) + faceFill
        + SHIELD * edge * _BlinkFresnelOpacity;
}
#endif

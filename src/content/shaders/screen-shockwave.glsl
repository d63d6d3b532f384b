// Rings that bend the picture as they spread from where a blast went off. Each ring pushes what lies under it outwards,
// most at its middle and not at all at its soft edges, and lends it a faint brightening.
#include "blit.glsl"

#ifdef FRAGMENT
uniform vec4 _ShockwavePositions[15]; // viewport x and y of each ring's middle
uniform float _ShockwaveRadii[15]; // in picture heights
uniform float _ShockwaveIntensities[15];
uniform int _ActiveShockwaves;
uniform float _DistortionStrength;
uniform float _RingThickness;

void main() {
    float aspect = _MainTexel.z / max(_MainTexel.w, 1.0);
    vec2 push = vec2(0.0);
    float glint = 0.0;
    for (int index = 0; index < 15; index++) {
        if (index >= _ActiveShockwaves) {
            break;
        }

        vec2 offset = (uv - _ShockwavePositions[index].xy) * vec2(aspect, 1.0);
        float away = length(offset);
        float band = (away - _ShockwaveRadii[index]) / max(_RingThickness, 0.0001);
        // A bump of width 1 on either side of the ring, smooth at both ends.
        float bump = max(1.0 - band * band, 0.0);
        bump *= bump;
        float fade = _ShockwaveIntensities[index] * saturate(1.5 - _ShockwaveRadii[index]);
        vec2 outward = away > 0.0001 ? offset / away : vec2(0.0);
        // Never pushed by more than half its way from the middle: a newborn ring that covers its own middle would
        // otherwise fold what lies there inside out, a round hole in whatever the blast went off on.
        push += outward * min(bump * fade * _DistortionStrength, 0.5 * away);
        glint += bump * fade;
    }

    vec4 color = source(uv - push / vec2(aspect, 1.0));
    fragmentColor = vec4(color.rgb * (1.0 + 0.12 * glint), color.a);
}
#endif

// A paved disc across which rings of light spread from where shocks began, fading as they widen.
#include "surface.glsl"

#ifdef FRAGMENT
uniform vec4 _Shockwaves[5]; // centre, and the game time at which it began
uniform float _ShockRadius = 6.0;
uniform float _ShockDuration = 1.5;
uniform float _ShockStrength = 0.4;

void paint(inout Surface surface) {
    vec3 glow = vec3(0.0);
    for (int index = 0; index < 5; index++) {
        float age = gameTime - _Shockwaves[index].w;
        if (age < 0.0 || age > _ShockDuration) {
            continue;
        }

        float progress = age / _ShockDuration;
        float reach = distance(surface.position.xz, _Shockwaves[index].xz);
        float ring = reach - progress * _ShockRadius;
        float band = exp(-ring * ring * 6.0) + 0.35 * exp(-(ring + 0.6) * (ring + 0.6) * 2.0);
        glow += mix(vec3(0.3, 0.85, 1.0), vec3(1.0, 0.75, 0.3), progress) * band * (1.0 - progress) * _ShockStrength * 6.0;
    }

    float joint = min(abs(fract(length(surface.position.xz) * 0.5) - 0.5), 0.5);
    surface.albedo *= mix(0.78, 1.0, smoothstep(0.0, 0.04, joint));
    surface.gloss = 0.35;
    surface.emission = glow;
}
#endif

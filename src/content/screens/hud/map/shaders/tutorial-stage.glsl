// A tutorial's preview: the hero, filmed with a clear background (_MainTex), stood on a small lit stage with his
// shadow under him. _Streaks sends lines of air past him for flight, _Beam pours light from his eyes (x and y its
// start on the picture, z the way he faces across it, w whether it shines; _BeamTint its colour; _BeamStyle 0 a plain
// ray, 1 a winding gale, 2 ragged fire, 3 a ray strewn with ice) and _Glow rings the floor with power.
// _Clock runs from 0 to 1 over the loop; _Rise is his height above the floor, in metres.
#include "blit.glsl"

#ifdef FRAGMENT
uniform float _Clock;
uniform vec4 _Accent = vec4(1.0, 0.66, 0.38, 1.0);
uniform float _Streaks;
uniform vec4 _Beam;
uniform float _Glow;
uniform float _Rise;
uniform vec4 _BeamTint = vec4(1.0, 0.66, 0.38, 1.0);
uniform float _BeamStyle;

const vec3 BACK_TOP = vec3(0.13, 0.09, 0.19);
const vec3 BACK_LOW = vec3(0.27, 0.2, 0.35);
const vec3 FLOOR = vec3(0.36, 0.28, 0.45);
const float TAU = 6.2831853;
const float FLOOR_HEIGHT = 0.21;

float hash(float n) {
    return fract(sin(n * 91.345) * 47453.5453);
}

// Thin bright dashes that race from right to left, as the air does past a flier facing right.
float streaks(vec2 p, float speed) {
    float lane = floor(p.y * 22.0);
    float offset = hash(lane);
    float along = fract(p.x * 0.8 + _Clock * (3.0 + 5.0 * speed) * (0.7 + offset) + offset * 7.0);
    float dash = smoothstep(0.0, 0.05, along) * (1.0 - smoothstep(0.1, 0.45, along));
    float thin = 1.0 - smoothstep(0.0, 0.35, abs(fract(p.y * 22.0) - 0.5));
    return dash * thin * step(0.45, hash(lane + 3.7));
}

void main() {
    float aspect = _TargetTexel.z / _TargetTexel.w;
    vec2 p = vec2((uv.x - 0.5) * aspect, uv.y);

    vec3 color = mix(BACK_LOW, BACK_TOP, smoothstep(0.15, 1.0, uv.y));
    float sweep = exp(-pow((p.x - mix(-0.9, 0.9, fract(_Clock))) * 3.0, 2.0)) * smoothstep(0.25, 0.9, uv.y);
    color += _Accent.rgb * sweep * 0.06;

    vec2 floorAt = (p - vec2(0.0, FLOOR_HEIGHT)) / vec2(0.72, 0.1);
    float stage = 1.0 - smoothstep(0.95, 1.0, length(floorAt));
    color = mix(color, FLOOR, stage);
    float rim = 1.0 - smoothstep(0.0, 0.05, abs(length(floorAt) - 0.93));
    color = mix(color, _Accent.rgb, rim * 0.35);
    float reach = fract(_Clock * 2.0);
    float ring = 1.0 - smoothstep(0.0, 0.06, abs(length(floorAt) - reach * 0.95));
    color = mix(color, _Accent.rgb, ring * (1.0 - reach) * stage * 0.6 * _Glow);

    float spread = max(0.28 - 0.12 * _Rise, 0.12);
    float shadow = 1.0 - smoothstep(0.0, 1.0, length((p - vec2(0.0, FLOOR_HEIGHT)) / vec2(spread, 0.035)));
    color = mix(color, vec3(0.05, 0.03, 0.08), shadow * mix(0.7, 0.35, clamp(_Rise, 0.0, 1.0)));

    if (_Streaks > 0.0) {
        color = mix(color, vec3(1.0), streaks(p, _Streaks) * (0.25 + 0.35 * _Streaks) * smoothstep(0.12, 0.3, uv.y));
    }

    vec4 hero = texture(_MainTex, uv);
    color = mix(color, hero.rgb, hero.a);

    if (_Beam.w > 0.5) {
        vec2 start = vec2((_Beam.x - 0.5) * aspect, _Beam.y - 0.01);
        float ahead = (p.x - start.x) * sign(_Beam.z);
        float flicker = 0.85 + 0.15 * sin(_Clock * TAU * 6.0);
        float width = 0.012 + 0.02 * clamp(ahead, 0.0, 1.0);
        float offset = p.y - start.y;
        int style = int(_BeamStyle + 0.5);
        if (style == 1) {
            // The gale winds along its length, a ribbon that widens as it goes.
            offset -= sin(ahead * 38.0 - _Clock * TAU * 5.0) * width * 1.3;
            width *= 1.3;
        } else if (style == 2) {
            // Fire licks out of an uneven edge.
            width *= 0.85 + 0.55 * abs(sin(ahead * 47.0 - _Clock * TAU * 9.0) * sin(ahead * 19.0 + _Clock * TAU * 4.0));
        }

        float across = abs(offset);
        float core = (1.0 - smoothstep(width * 0.35, width, across)) * step(0.02, ahead);
        float halo = exp(-across * across / (width * width * 6.0)) * step(0.0, ahead);
        float whiteness = style == 0 ? 0.75 : 0.45;
        color = mix(color, _BeamTint.rgb, halo * 0.45 * flicker);
        color = mix(color, mix(_BeamTint.rgb, vec3(1.0), whiteness), core * flicker);
        if (style == 3) {
            // Glints of ice that flash on and off round the ray.
            float cell = floor(ahead * 70.0);
            float lit = step(0.6, hash(cell + floor(_Clock * 14.0) * 13.1)) * step(0.02, ahead);
            float place = (hash(cell + 5.3) - 0.5) * width * 5.0;
            vec2 glint = vec2((fract(ahead * 70.0) - 0.5) / 70.0, offset - place);
            float spark = 1.0 - smoothstep(0.0, width * 0.6, length(glint));
            color = mix(color, vec3(0.92, 0.98, 1.0), spark * lit);
        }
    }

    float vignette = smoothstep(1.25, 0.4, length(uv - 0.5) * 1.6);
    fragmentColor = vec4(color * mix(0.7, 1.0, vignette), 1.0);
}
#endif

// The sky at every hour: light scattered by air and dust, the sun, the moon and stars, and the earth from space.
// Rational curves stand in for the exponentials, since every pixel of sky pays for them.
#include "sky.glsl"

#ifdef FRAGMENT
uniform vec3 _KALO_Br;
uniform vec3 _KALO_Bm;
uniform vec3 _KALO_MieG = vec3(0.4375, 1.5625, 1.5);
uniform float _KALO_Kr;
uniform float _KALO_Km;
uniform float _KALO_Pi316;
uniform float _KALO_Pi14;
uniform float _KALO_Pi;
uniform float _KALO_Scattering;
uniform float _KALO_SunIntensity;
uniform float _KALO_NightIntensity;
uniform float _KALO_Exposure;
uniform vec3 _KALO_RayleighColor;
uniform vec3 _KALO_MieColor;
uniform float _KALO_Rain;
uniform mat4 _KALO_SkyUpDirectionMatrix;

uniform vec3 _KALO_SunDirection;
uniform mat4 _KALO_SunMatrix;
uniform float _KALO_SunDiskSize;
uniform sampler2D _KALO_SunTexture;

uniform vec3 _KALO_MoonDirection;
uniform mat4 _KALO_MoonMatrix;
uniform float _KALO_MoonDiskSize;
uniform float _KALO_MoonBrightRange;
uniform vec3 _KALO_MoonDiskColor;
uniform vec3 _KALO_MoonBrightColor;
uniform sampler2D _KALO_MoonTexture;

uniform mat4 _KALO_StarfieldMatrix;
uniform float _KALO_StarfieldIntensity;
uniform float _NightBlend;
uniform sampler2D _KALO_StarfieldTexture;

uniform float _KALO_AtmosphereHeightStart;
uniform float _KALO_AtmosphereHeightEnd;
uniform float _EarthSize; // 2 fills half of the sky
uniform sampler2D _EarthTexture;

const float SUN_SCALE = 2.2;
const float MOON_RADIUS = 0.11;
const vec3 SPACE = vec3(0.004, 0.006, 0.02);
const vec3 AIRGLOW = vec3(0.16, 0.45, 1.2);

vec3 air(float height, float towardsSun) {
    float thickness = 1.0 / (max(height, 0.0) + 0.2);
    vec3 depth = _KALO_Br * _KALO_Kr * thickness;
    vec3 rayleigh = _KALO_RayleighColor * depth / (1.0 + depth) * (_KALO_Pi316 * (1.0 + 0.2 * towardsSun * towardsSun));
    float spread = inversesqrt(_KALO_MieG.y - _KALO_MieG.z * towardsSun);
    float phase = _KALO_Pi14 * _KALO_MieG.x * spread * spread * spread;
    vec3 mie = _KALO_MieColor * _KALO_Bm * _KALO_Km * _KALO_SunIntensity * (thickness * phase);
    return (rayleigh * _KALO_Exposure + mie) * _KALO_Scattering;
}

// A picture that hangs on the sky, where an object's back points.
vec4 disk(sampler2D picture, mat4 toObject, vec3 direction, float scale) {
    vec3 local = mat3(toObject) * direction;
    vec2 at = local.xy * scale;
    if (local.z > 0.0 || dot(at, at) > 1.0) {
        return vec4(0.0);
    }
    return textureLod(picture, at * 0.5 + 0.5, 0.0);
}

vec3 sun(vec3 direction) {
    vec4 picture = disk(_KALO_SunTexture, _KALO_SunMatrix, direction, _KALO_SunDiskSize * SUN_SCALE);
    return (_KALO_MieColor + 0.2) * (picture.a * picture.a * _KALO_SunIntensity * _KALO_Pi);
}

vec3 stars(vec3 direction) {
    vec3 local = direction * mat3(_KALO_StarfieldMatrix);
    vec2 at = local.xz / (1.0 + abs(local.y));
    // One whole picture passes in a day, so that midnight shows no jump.
    at.x += _NightBlend * 0.5;
    return textureLod(_KALO_StarfieldTexture, at, 0.0).rgb;
}

vec3 night(vec3 direction, vec3 local, float inSpace) {
    vec4 moon = disk(_KALO_MoonTexture, _KALO_MoonMatrix, direction, 1.0 / (MOON_RADIUS * _KALO_MoonDiskSize));
    float halo = 1.0 / (1.0 + (1.0 - dot(local, _KALO_MoonDirection)) * _KALO_MoonBrightRange);
    float starlight = mix(_KALO_StarfieldIntensity * saturate(local.y * 3.0), 2.0, inSpace * inSpace);
    vec3 moonlight = _KALO_MoonBrightColor * (halo * halo * (1.0 - inSpace)) + _KALO_MoonDiskColor * moon.rgb * moon.a;
    return stars(direction) * (starlight * (1.0 - moon.a)) + moonlight * max(_KALO_NightIntensity, inSpace);
}

// The earth is a ball whose centre lies 1 below the camera.
vec3 withEarth(vec3 sky, vec3 direction) {
    float edge = 1.0 - 0.5 * _EarthSize;
    float inside = -direction.y - edge;
    float daylight = saturate(_KALO_SunDirection.y * 2.5 + 0.5);
    vec3 glow = AIRGLOW * (0.06 + daylight);
    float rim = 1.0 / (1.0 + abs(inside) * 22.0);
    if (inside <= 0.0) {
        return sky + glow * (rim * rim * 1.5);
    }

    vec3 ground = direction * (-direction.y - sqrt(direction.y * direction.y - edge * edge));
    vec3 normal = normalize(ground + vec3(0.0, 1.0, 0.0));
    vec2 at = normal.xz / (1.0 + normal.y) * (0.3 / max(edge * edge, 0.01));
    vec3 land = textureLod(_EarthTexture, at + 0.5, 0.0).rgb;
    vec3 light = vec3(0.03, 0.05, 0.12) + saturate(dot(normal, _KALO_SunDirection) * 1.2 + 0.2);
    return mix(land * light, glow * 1.5, rim);
}

vec3 skyColor(vec3 direction) {
    vec3 local = mat3(_KALO_SkyUpDirectionMatrix) * direction;
    vec3 sky = air(local.y, dot(local, _KALO_SunDirection));
    float inSpace = 0.0;
#ifdef SPACE_SKY
    inSpace = smoothstep(_KALO_AtmosphereHeightStart, _KALO_AtmosphereHeightEnd, cameraPosition.y);
    sky = mix(SPACE, sky, (1.0 - inSpace) * (1.0 - inSpace));
#endif
    sky += sun(direction);
#ifdef NIGHT_SKY
    sky += night(direction, local, inSpace);
#endif
    sky = mix(sky, fogColor * 0.6, saturate(_KALO_Rain * 1.33) * (1.0 - inSpace));
#ifdef SPACE_SKY
    sky = mix(sky, withEarth(sky, local), saturate(inSpace * 3.0));
#endif
    return sky;
}
#endif

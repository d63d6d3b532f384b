// The look of lit things: a warm sun against a cool sky, broad even light, clean highlights and a soft rim.
#include "shadows.glsl"

// A member that a shader leaves at its starting value is compiled away.
struct Surface {
    vec3 position; // in the world
    vec3 normal;
    vec2 uv;
    vec3 toCamera;
    float cameraDistance;
    vec3 albedo; // starts as the vertex colour, as does alpha
    float alpha;
    vec3 emission;
    float gloss; // 0 is matt; 1 has a tight highlight and mirrors the sky
    float metal; // tints what is mirrored, and mirrors more of it
    float rim; // light that wraps round the outline
    float occlusion; // the share of ambient light that arrives
    float translucency; // sunlight that comes through from behind, for leaves, cloth and skin
    bool hasReflection; // whether it mirrors the light below rather than the sky
    vec3 reflection;
};

vec3 ambientLight(vec3 normal) {
    return ambientHorizon + (ambientSky - ambientHorizon) * max(normal.y, 0.0)
        + (ambientHorizon - ambientGround) * min(normal.y, 0.0);
}

// Sunlight thrown back from the side, without which everything in the shade would be one flat tone.
vec3 bounceLight(vec3 normal) {
    vec2 from = vec2(sunDirection.z, -sunDirection.x) - 0.6 * sunDirection.xz;
    return sunColor * (0.11 * max(dot(normal.xz, from), 0.0));
}

// Light that sunlit walls and paving throw down into the shade, so that shaded ground is not lit by the sky's cold
// blue alone. Where the sun itself arrives it is lost in the sunlight, so it is given only where the sun is hidden.
vec3 shadeBounceLight(vec3 normal, float sunHidden) {
    float daylight = saturate(sunDirection.y * 3.0);
    return sunColor * (0.18 * max(normal.y, 0.0) * daylight * sunHidden);
}

// A stand-in for the surroundings as a mirror sees them: ground, a bright horizon, and the sky.
vec3 skyReflection(vec3 direction) {
    vec3 sky = mix(fogColor, ambientSky * 1.2, saturate(direction.y * 1.8));
    return mix(ambientGround, sky, saturate(direction.y * 6.0 + 0.7));
}

// Fuller than the cosine, so that lit sides read as one bright shape.
float sunFalloff(float facing) {
    float lit = saturate(facing);
    return lit * (1.3 - 0.3 * lit);
}

float sunHighlight(Surface surface) {
    float alignment = saturate(dot(surface.normal, normalize(sunDirection + surface.toCamera)));
    float tightness = 12.0 + 500.0 * surface.gloss * surface.gloss * surface.gloss;
    float spot = 1.0 / (1.0 + (1.0 - alignment) * tightness);
    return spot * spot * (0.4 + tightness * 0.008);
}

vec3 shade(Surface surface) {
    float facing = dot(surface.normal, sunDirection);
    float visible = sunVisibility(surface.position, surface.normal, surface.cameraDistance);
    vec3 direct = sunColor * (visible * sunFalloff(facing));
    vec3 bounce = bounceLight(surface.normal) + shadeBounceLight(surface.normal, 1.0 - visible);
    vec3 ambient = (ambientLight(surface.normal) + bounce) * surface.occlusion;
    vec3 through = sunColor * (surface.translucency * (0.5 - 0.5 * sunFalloff(facing)));
    vec3 color = surface.albedo * (direct + ambient + through);

    float grazing = 1.0 - saturate(dot(surface.normal, surface.toCamera));
    float edge = grazing * grazing * grazing;
    vec3 tint = mix(vec3(1.0), surface.albedo, surface.metal);
    float mirrored = surface.gloss * mix(0.05 + 0.5 * edge * surface.gloss, 0.9, surface.metal);
    vec3 reflection = surface.hasReflection ? surface.reflection : skyReflection(reflect(-surface.toCamera, surface.normal));
    color = mix(color, reflection * tint * surface.occlusion, mirrored);
    color += direct * tint * (sunHighlight(surface) * surface.gloss);
    color += (ambientSky + 0.5 * direct) * (0.5 + 0.5 * surface.albedo) * (edge * surface.rim);
    return color + surface.emission;
}

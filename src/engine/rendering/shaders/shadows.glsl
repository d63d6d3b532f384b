// The sun's shadows, as a receiver sees them.
#include "common.glsl"

#if defined(FRAGMENT) && defined(SHADOWS)
uniform sampler2DShadow _ShadowMap;

vec3 shadowCoordinates(vec3 world, vec3 normal, float cameraDistance) {
#ifdef SHADOW_CASCADES
    vec3 passed = step(cascadeEnds.xyz, vec3(cameraDistance));
    vec4 cascade = cascadeTransforms * (vec4(1.0, passed) - vec4(passed, 0.0));
#else
    const vec4 cascade = vec4(0.0, 0.0, 0.0, 1.0);
#endif
    vec3 lifted = world + normal * (shadowNormalOffset / cascade.w);
    return (worldToShadow * vec4(lifted, 1.0)).xyz * cascade.w + cascade.xyz;
}

float filterShadow(vec3 at) {
#ifdef SOFT_SHADOWS
    // Four filtered taps, placed and weighted so that together they make a tent three texels wide.
    vec2 texels = at.xy / shadowTexel + 0.5;
    vec2 within = fract(texels);
    vec2 corner = texels - within - 0.5;
    vec2 lowWeight = 3.0 - 2.0 * within;
    vec2 highWeight = 1.0 + 2.0 * within;
    vec2 low = (corner + (2.0 - within) / lowWeight - 1.0) * shadowTexel;
    vec2 high = (corner + within / highWeight + 1.0) * shadowTexel;
    float below = lowWeight.x * texture(_ShadowMap, vec3(low, at.z))
        + highWeight.x * texture(_ShadowMap, vec3(high.x, low.y, at.z));
    float above = lowWeight.x * texture(_ShadowMap, vec3(low.x, high.y, at.z))
        + highWeight.x * texture(_ShadowMap, vec3(high, at.z));
    return (lowWeight.y * below + highWeight.y * above) / 16.0;
#else
    return texture(_ShadowMap, at);
#endif
}

// 1 in full sun and 0 in full shadow.
float sunVisibility(vec3 world, vec3 normal, float cameraDistance) {
    float strength = shadowStrength * saturate((shadowReach - cameraDistance) * shadowFadeRate);
    return mix(1.0, filterShadow(shadowCoordinates(world, normal, cameraDistance)), strength);
}
#else
float sunVisibility(vec3 world, vec3 normal, float cameraDistance) {
    return 1.0;
}
#endif

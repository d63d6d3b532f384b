// The vertex stage's inputs, and the way from a mesh to the world and the screen, with instancing and skinning.
#include "common.glsl"

#ifdef VERTEX
layout(location = 0) in vec3 meshPosition;
layout(location = 1) in vec3 meshNormal;
layout(location = 2) in vec4 meshTangent;
layout(location = 3) in vec4 meshColor; // sRGB; see vertexColor
layout(location = 4) in vec4 meshUv0;
layout(location = 5) in vec4 meshUv1;
layout(location = 6) in vec4 meshUv2;
layout(location = 7) in vec4 meshUv3;
layout(location = 10) in vec4 modelRow0;
layout(location = 11) in vec4 modelRow1;
layout(location = 12) in vec4 modelRow2;

#ifdef SKINNED
layout(location = 8) in vec4 meshBones;
layout(location = 9) in vec4 meshWeights;

layout(std140) uniform Skeleton {
    mat3x4 bones[128];
};

mat3x4 skinMatrix() {
    ivec4 index = ivec4(meshBones);
    return bones[index.x] * meshWeights.x + bones[index.y] * meshWeights.y
        + bones[index.z] * meshWeights.z + bones[index.w] * meshWeights.w;
}

vec4 skinned(vec4 local) {
    return vec4(local * skinMatrix(), local.w);
}
#else
vec4 skinned(vec4 local) {
    return local;
}
#endif

vec3 objectPosition() {
    return vec3(modelRow0.w, modelRow1.w, modelRow2.w);
}

vec3 objectScaleSquared() {
    return modelRow0.xyz * modelRow0.xyz + modelRow1.xyz * modelRow1.xyz + modelRow2.xyz * modelRow2.xyz;
}

vec3 toWorld(vec3 position) {
    return skinned(vec4(position, 1.0)) * mat3x4(modelRow0, modelRow1, modelRow2);
}

vec3 toWorldDirection(vec3 direction) {
    return skinned(vec4(direction, 0.0)) * mat3x4(modelRow0, modelRow1, modelRow2);
}

// Stays square to the surface under an uneven scale, and finite under a scale of 0.
vec3 toWorldNormal(vec3 normal) {
    vec3 unscaled = skinned(vec4(normal, 0.0)).xyz / max(objectScaleSquared(), 1e-12);
    vec3 world = unscaled * mat3(modelRow0.xyz, modelRow1.xyz, modelRow2.xyz);
    return world * inversesqrt(max(dot(world, world), 1e-20));
}

vec4 toClip(vec3 world) {
    return viewProjection * vec4(world, 1.0);
}

vec4 vertexColor() {
#ifdef OVERLAY
    return meshColor;
#else
    return vec4(toLinear(meshColor.rgb), meshColor.a);
#endif
}
#endif

// What every shader can use. The conventions of a shader file:
//
// Stages     A file is compiled twice, with VERTEX and with FRAGMENT defined. A `varying` goes from one to the other.
// Includes   `#include "name.glsl"` finds a file by its bare name in any assembly. Each is included once, and whatever
//            #if it stands in, so keep includes at the top level.
// Values     `uniform vec4 _Color = vec4(1.0);` takes the renderer's override, else the material's value, else the
//            global, else its initialiser (plain numbers only). A texture that isn't set is white.
// Instances  `perInstance vec4 _Tint = vec4(1.0);` in the vertex stage (float to vec4; at most three) is looked up in the
//            same way, but can differ within one draw call: by renderer, or by element of an array.
// Keywords   Any macro that is tested and never defined is a keyword, switched on a material or globally. HAS_Gloss is
//            on while the material or its overrides set _Gloss. The engine switches SHADOW_PASS, SKINNED, OVERLAY,
//            SHADOWS, SOFT_SHADOWS and SHADOW_CASCADES.
// Pragmas    #pragma name "Another/Name"          a second name for Shader.Find
//            #pragma queue transparent            opaque, ground, cutout, transparent, topmost or a number
//            #pragma state blend=alpha cull=off   for all passes; also depthTest, depthWrite, depthBias and colorWrite
//            #pragma pass Blur blend=additive     one more pass, in which PASS_BLUR is defined
//            A camera draws every pass in turn. Shadows are cast by the first.
// Colour     Shaders work in linear light, and colours and colour textures arrive that way. In the OVERLAY nothing is
//            converted, so the same shader works there in sRGB.

layout(std140) uniform Frame {
    mat4 viewMatrix; // to X right, Y up, Z ahead
    mat4 projectionMatrix;
    mat4 viewProjection; // the sun's in the shadow pass; all else stays the camera's
    vec3 cameraPosition;
    float gameTime;
    vec3 cameraRight;
    float realTime; // runs on in a pause
    vec3 cameraUp;
    float nearPlane;
    vec3 cameraForward;
    float farPlane;
    vec2 viewSize; // of the picture being drawn, in pixels
    vec2 viewTexel;
    vec4 depthDecoding;
    vec2 viewHalfExtents; // at a distance of 1, or in metres if orthographic
    vec2 viewJitter; // in viewport units
    vec3 sunDirection; // towards the sun
    float shadowStrength;
    vec3 sunColor;
    float shadowReach;
    vec3 ambientSky;
    float shadowFadeRate;
    vec3 ambientHorizon;
    float shadowNormalOffset;
    vec3 ambientGround;
    float fogStart;
    vec3 fogColor;
    float fogRate;
    mat4 worldToShadow;
    mat4 cascadeTransforms;
    vec4 cascadeEnds;
    vec2 shadowTexel;
    float perspective; // 1, or 0 if orthographic
    float frameTime; // unscaled
    vec3 fogGlow;
    float fogGlowTightness;
    vec2 fogCurve;
    float mistOpacity;
    float mistReachRate;
    float mistTop;
    float mistRate;
    vec2 mistCurve;
    float shadowCasterWidening; // in metres, in the shadow pass
    float farCascade; // the index of the coarse cascade beyond the shadow distance, or 4 without one
};

const float PI = 3.14159265;

#define saturate(value) clamp(value, 0.0, 1.0)

float luminance(vec3 color) {
    return dot(color, vec3(0.2126, 0.7152, 0.0722));
}

// Both conversions are fits that stay within one 8-bit step of sRGB, without the cost of a power.
vec3 toLinear(vec3 display) {
    return display * (display * (display * 0.305306 + 0.682171) + 0.012523);
}

vec3 toDisplay(vec3 light) {
    vec3 curve = 1.13005 * sqrt(max(light - 0.00228, 0.00085)) - 0.13448 * light + 0.005719;
    return min(12.92 * light, curve);
}

// Evenly spread noise from 0 to 1 for a pixel position, for dithering.
float pixelNoise(vec2 pixel) {
    return fract(52.9829189 * fract(dot(pixel, vec2(0.06711056, 0.00583715))));
}

// From the camera to what lies at a viewport point and a distance ahead, in the axes of the view.
vec3 viewPositionAt(vec2 viewport, float depth) {
    vec2 across = ((viewport - viewJitter) * 2.0 - 1.0) * viewHalfExtents;
    return vec3(across * mix(1.0, depth, perspective), depth);
}

vec3 viewToWorldDirection(vec3 direction) {
    return cameraRight * direction.x + cameraUp * direction.y + cameraForward * direction.z;
}

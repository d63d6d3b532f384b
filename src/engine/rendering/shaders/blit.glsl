// The vertex stage and the inputs of a pass over a whole target. The file that includes this one supplies the
// fragment stage's main, which writes fragmentColor.
#pragma state cull=off depthTest=always depthWrite=off
#include "common.glsl"

uniform sampler2D _MainTex;
uniform vec4 _MainTexel; // 1 / width, 1 / height, width, height
uniform vec4 _TargetTexel;

varying vec2 uv;

#ifdef VERTEX
layout(location = 0) in vec3 meshPosition;

void main() {
    uv = meshPosition.xy * 0.5 + 0.5;
    gl_Position = vec4(meshPosition.xy, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
out vec4 fragmentColor;

vec4 source(vec2 at) {
    return texture(_MainTex, at);
}

// The source where the target's pixel lies, unfiltered and so much cheaper: for a target of the source's size.
vec4 sourcePixel() {
    return texelFetch(_MainTex, ivec2(uv * _MainTexel.zw), 0);
}
#endif

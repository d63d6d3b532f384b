// What a shader on a canvas stands on. The file that includes this one supplies the fragment stage's main, and passes its
// colour through `finish`, so that it fades at the edges of a soft clip and can be the shape of a stencil mask.
#pragma queue transparent
#pragma state blend=alpha cull=off depthTest=always depthWrite=off
#include "vertex.glsl"

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);
uniform vec4 _ClipRect; // left, bottom, right and top, in pixels
uniform vec4 _ClipSoftness; // the fade at the same edges, in pixels
uniform float _MaskCutoff;

varying vec4 tint; // the vertex's colour, with its renderer's tint, its groups' alpha and _Color
varying vec4 uv0;
varying vec4 uv1; // these two need their channels on the canvas
varying vec4 uv2;
varying vec2 screenPoint;

#ifdef VERTEX
void main() {
    vec3 position = toWorld(meshPosition);
    tint = vertexColor() * _Color;
    uv0 = meshUv0;
    uv1 = meshUv1;
    uv2 = meshUv2;
    screenPoint = position.xy;
    gl_Position = toClip(position);
}
#endif

#ifdef FRAGMENT
out vec4 fragmentColor;

// From 0 at the edge of a soft clip to 1 inside it. A premultiplied shader multiplies its whole colour by this.
float clipFade() {
#ifdef HAS_ClipRect
    vec4 inside = vec4(screenPoint - _ClipRect.xy, _ClipRect.zw - screenPoint);
    vec4 fade = saturate((inside + 0.5) / max(_ClipSoftness, 1.0));
    vec2 across = min(fade.xy, fade.zw);
    return across.x * across.y;
#else
    return 1.0;
#endif
}

vec4 finish(vec4 color) {
#ifdef HAS_MaskCutoff
    if (color.a < _MaskCutoff * tint.a) {
        discard;
    }
#endif
    return vec4(color.rgb, color.a * clipFade());
}
#endif

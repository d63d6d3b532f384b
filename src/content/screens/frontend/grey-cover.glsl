// A cover picture that gives up its colour as its side of the chooser is left: 1 is full colour, 0 is grey.
#include "ui.glsl"

uniform float _Grayscale;

#ifdef FRAGMENT
const vec3 LUMA = vec3(0.2126, 0.7152, 0.0722);
const float GREY_DIMMING = 0.8;

void main() {
#ifdef HAS_MainTex
    vec4 picture = texture(_MainTex, uv0.xy) * tint;
#else
    vec4 picture = tint;
#endif
    float colour = saturate(_Grayscale);
    vec3 grey = vec3(dot(picture.rgb, LUMA)) * GREY_DIMMING;
    fragmentColor = finish(vec4(mix(grey, picture.rgb, colour), picture.a));
}
#endif

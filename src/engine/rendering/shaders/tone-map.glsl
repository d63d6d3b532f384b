// Finishes the picture of a camera that has no tone-mapping effect of its own.
#include "blit.glsl"
#include "filmic.glsl"
#pragma pass Filmic
#pragma pass Plain

#ifdef FRAGMENT
uniform float _Exposure = 1.0;

void main() {
    vec4 light = source(uv);
#ifdef PASS_FILMIC
    fragmentColor = vec4(dither(toDisplay(filmic(light.rgb * _Exposure)), gl_FragCoord.xy), light.a);
#else
    fragmentColor = vec4(toDisplay(saturate(light.rgb)), light.a);
#endif
}
#endif

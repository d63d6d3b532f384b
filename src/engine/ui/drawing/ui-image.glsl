// The material of every graphic that has none of its own.
#include "ui.glsl"

#ifdef FRAGMENT
const float SHARPER_MIP = -0.6;

void main() {
#ifdef HAS_MainTex
    fragmentColor = finish(texture(_MainTex, uv0.xy, SHARPER_MIP) * tint);
#else
    fragmentColor = finish(tint);
#endif
}
#endif

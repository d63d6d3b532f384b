// The material of every graphic that has none of its own.
#include "ui.glsl"

#ifdef FRAGMENT
void main() {
#ifdef HAS_MainTex
    fragmentColor = finish(texture(_MainTex, uv0.xy) * tint);
#else
    fragmentColor = finish(tint);
#endif
}
#endif

// Copies a texture, stretching it if need be.
#include "blit.glsl"

#ifdef FRAGMENT
void main() {
    fragmentColor = source(uv);
}
#endif

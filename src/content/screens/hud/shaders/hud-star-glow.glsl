// A lit heat star: the star's own shape, with a warm glow that breathes round it.
#include "ui.glsl"

uniform vec4 _Glow = vec4(1.0, 0.55, 0.3, 1.0);
uniform vec2 _Cells = vec2(16.0, 8.0); // the sprite page's cells across and up

#ifdef FRAGMENT
void main() {
    float shape = texture(_MainTex, uv0.xy).a;
    // The halo is the star blurred by a small mip level, which still has alpha at the edge of the quad and would show
    // its square: it fades out to nothing inside the star's own cell.
    float fromMiddle = length(fract(uv0.xy * _Cells) - 0.5);
    float halo = texture(_MainTex, uv0.xy, 3.5).a * (1.0 - smoothstep(0.28, 0.48, fromMiddle));
    float breath = 0.75 + 0.25 * sin(realTime * 5.0);
    vec3 color = mix(_Glow.rgb, vec3(1.0, 0.93, 0.82), shape * 0.45);
    float alpha = max(shape, halo * 0.8 * breath * _Glow.a);
    fragmentColor = finish(vec4(color, alpha) * tint);
}
#endif

// The light of siren lamps: a soft glow round each lamp and the colour that a car's lamps throw on the road round it,
// each flashing with its lamp, added to what lies behind, faint by day and full at night, and gone close to the camera.
#pragma queue transparent
#pragma state blend=additive depthWrite=off cull=off
#include "vertex.glsl"

varying vec4 tint;

#ifdef VERTEX
uniform float _NightAlpha; // 0 by day and up to 10 at night

// In step with the lamps' own flashes in the vehicle shader: two quick ones each, red and blue in turn, over a glow
// that never quite goes out.
float flash(float lamp) {
    float beat = fract(gameTime * 1.6 + (lamp < 2.5 ? 0.0 : 0.5));
    return 0.25 + (beat < 0.5 ? step(0.5, fract(beat * 4.0)) * 0.75 : 0.0);
}

void main() {
    vec3 world = toWorld(meshPosition);
    float away = length(cameraPosition - world);
    float night = saturate(_NightAlpha * 0.1);
    // The light on the road is spread thin over a wide pool, and is drawn stronger than the glow round the lamp.
    float strength = meshPosition.y < 0.3 ? 2.4 : 1.0;
    tint = vertexColor();
    tint.a *= strength * flash(meshUv1.z) * (0.12 + 0.88 * night) * saturate(away * 0.4 - 0.4);
    gl_Position = toClip(world);
}
#endif

#ifdef FRAGMENT
out vec4 fragmentColor;

void main() {
#ifdef SHADOW_PASS
    discard;
#else
    fragmentColor = tint;
#endif
}
#endif

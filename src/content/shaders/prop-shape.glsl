// How a prop stands: its colour from the palette, its sway, and its going at a distance.
// The mesh's second texture coordinates hold how much the palette tints, how freely it sways, and how much it glows.
#include "city-surface.glsl"

#ifdef VERTEX
uniform sampler2D _ColorPalette; // one row of colours
uniform int _ColorPaletteSize;
uniform vec3 _InstancePosition; // where a prop stood, so that it keeps its colour once knocked loose
uniform float _FadeDistance;
uniform vec4 _GlobalBlowPosRadius; // the air beam's source and reach

vec3 propLuck() {
#ifdef HAS_InstancePosition
    vec3 home = _InstancePosition;
#else
    vec3 home = objectPosition();
#endif
    return scatterByPlace(home + floor(home.y) * 7.0);
}

vec3 paletteTint(float luck) {
#ifdef HAS_ColorPalette
    return mix(vec3(1.0), texelFetch(_ColorPalette, ivec2(luck * float(_ColorPaletteSize), 0), 0).rgb, meshUv1.x);
#else
    return vec3(1.0);
#endif
}

vec3 sway(vec3 position) {
    float phase = gameTime * 1.4 + dot(position, vec3(0.21, 0.3, 0.17));
    vec3 breeze = vec3(sin(phase), 0.3 * sin(phase * 2.3), sin(phase * 0.8 + 2.0)) * 0.09;
    vec3 fromBeam = position - _GlobalBlowPosRadius.xyz;
    float away = length(fromBeam) + 0.01;
    float blast = saturate(1.0 - away / max(_GlobalBlowPosRadius.w, 0.001)) * (1.2 + 0.4 * sin(phase * 13.0));
    return (breeze + fromBeam * (blast / away)) * meshUv1.y;
}

// It shrinks into its pivot over the last stretch of its reach, which costs less than thinning its pixels out.
vec3 faded(vec3 position) {
#ifdef HAS_FadeDistance
    const float BAND = 125.0;
    float left = _FadeDistance + BAND - distance(objectPosition(), cameraPosition);
    return mix(objectPosition(), position, saturate(left / 30.0));
#else
    return position;
#endif
}
#endif

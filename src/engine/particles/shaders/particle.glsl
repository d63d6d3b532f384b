// Particles and ribbons: their colour times _Color and _MainTex. Without a texture a particle is a soft dot, and with
// BAND a ribbon is soft at its sides. Each of these costs only when the material sets it:
//
//     _Glow          multiplies the colour, beyond white
//     _Softness      metres over which it fades where it meets a surface
//     _Clinging      metres off the surface behind it beyond which a flat mark is not drawn, so that it never spills
//                    past a wall's edge onto the sky or the street below
//     _NearFade      metres from the camera within which it fades
//     _Erosion       from 0 to 1: as it ages, the thin parts of the texture go first
//     LIT            shades it as a ball in the sun and the sky's light
//     HOT            burns brightest where it is thick, and dims in its thin wisps and as it fades, as a flame does
#pragma queue transparent
#pragma state blend=alpha cull=off depthWrite=off
#include "vertex.glsl"
#include "fog.glsl"
#include "depth.glsl"

varying vec4 tint;
varying vec4 uv; // the texture's, then the place within the face
varying vec2 life; // progress, then haze

#ifdef VERTEX
perInstance vec4 _Color = vec4(1.0);
uniform float _Glow = 1.0;
uniform float _NearFade;

// Worked out at the corners only, which is smooth enough for smoke and spares every pixel the cost.
vec3 lightOnBall(vec3 world) {
    vec3 toCamera = normalize(cameraPosition - world);
    vec3 normal = normalize(meshNormal + 0.5 * toCamera);
    vec3 ambient = mix(ambientHorizon, ambientSky, 0.5 + 0.5 * normal.y);
    return ambient + sunColor * (0.45 + 0.45 * dot(normal, sunDirection));
}

void main() {
    vec3 world = toWorld(meshPosition);
    float cameraDistance = distance(world, cameraPosition);
    tint = vertexColor() * _Color;
    tint.rgb *= _Glow;
#ifdef LIT
    tint.rgb *= lightOnBall(world);
#endif
#ifdef HAS_NearFade
    tint.a *= saturate(2.0 * dot(world - cameraPosition, cameraForward) / _NearFade - 1.0);
#endif
    uv = meshUv0;
    life = vec2(meshUv1.x, fogAmount(cameraDistance));
    gl_Position = toClip(world);
}
#endif

#ifdef FRAGMENT
uniform sampler2D _MainTex;
uniform float _Softness;
uniform float _Clinging;
uniform float _Erosion;

out vec4 fragmentColor;

vec4 figure() {
#if defined(HAS_MainTex)
    return texture(_MainTex, uv.xy);
#else
    vec2 fromCenter = uv.zw * 2.0 - 1.0;
#ifdef BAND
    fromCenter.y = 0.0;
#endif
    float inside = saturate(1.0 - dot(fromCenter, fromCenter));
    return vec4(1.0, 1.0, 1.0, inside * inside);
#endif
}

void main() {
    vec4 color = figure();
#ifdef HAS_Erosion
    float eroded = life.x * _Erosion;
    color.a = saturate((color.a - eroded) / (1.001 - eroded));
#endif
    color *= tint;
#ifdef HOT
    color.rgb *= 0.5 + color.a;
#endif
#ifdef HAS_Softness
    color.a *= saturate(gapToScene() / _Softness);
#endif
#ifdef HAS_Clinging
    color.a *= saturate(2.0 - 2.0 * abs(gapToScene()) / _Clinging);
#endif
#ifdef ADDITIVE
    color.a *= 1.0 - life.y;
#else
    color.rgb = mix(color.rgb, fogColor, life.y);
#endif
    fragmentColor = color;
}
#endif

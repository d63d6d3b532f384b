// Both stages of a lit surface. The file that includes this one supplies, for the fragment stage,
//
//     void paint(inout Surface surface)
//
// which may discard. It can also define these before the include, and then supplies the function too:
//
//     CUSTOM_SHAPE   void shape(inout Vertex vertex)         moves vertices, and fills varyings of its own
//     CUSTOM_FOG     vec3 fog(vec3 color, Surface surface)   in place of the plain haze
//
// The shadow pass runs shape and paint as well, so shadows sway and have holes just as the surface does.
#include "vertex.glsl"
#include "lighting.glsl"
#include "fog.glsl"

varying vec3 surfacePosition;
varying vec3 surfaceNormal;
varying vec4 surfaceColor;
varying vec2 surfaceUv;

#ifdef VERTEX
struct Vertex {
    vec3 position; // in the world, as is the normal
    vec3 normal;
    vec4 color;
    vec2 uv;
};

void shape(inout Vertex vertex);

void main() {
    Vertex vertex = Vertex(toWorld(meshPosition), toWorldNormal(meshNormal), vertexColor(), meshUv0.xy);
#ifdef CUSTOM_SHAPE
    shape(vertex);
#endif
#ifdef SHADOW_PASS
    // A caster thinner than a texel of the map would fall between its samples and cast blobs. Each vertex of its far
    // side, which faces away from the sun, moves out across the sun's rays, most on the outline, which widens it by one
    // and a half texels. The near side stays whole: were it widened too, its faces would part along their shared edges
    // wherever their normals differ, and a faceted caster would let the sun through in specks. A face that moves so
    // comes no nearer the sun than the receivers' own offset along their normals, so nothing shadows itself.
    float facesAway = step(dot(vertex.normal, sunDirection), 0.0);
    vertex.position += (vertex.normal - sunDirection * dot(vertex.normal, sunDirection)) * (shadowCasterWidening * facesAway);
#endif
    surfacePosition = vertex.position;
    surfaceNormal = vertex.normal;
    surfaceColor = vertex.color;
    surfaceUv = vertex.uv;
    gl_Position = toClip(vertex.position);
}
#endif

#ifdef FRAGMENT
void paint(inout Surface surface);
vec3 fog(vec3 color, Surface surface);

#ifndef CUSTOM_FOG
vec3 fog(vec3 color, Surface surface) {
#ifdef ADDITIVE
    return color * (1.0 - fogAmount(surface.cameraDistance));
#else
    return hazed(color, surface.position, surface.toCamera, surface.cameraDistance);
#endif
}
#endif

Surface blankSurface() {
    vec3 toCamera = cameraPosition - surfacePosition;
    float cameraDistance = length(toCamera);
    vec3 normal = surfaceNormal * inversesqrt(max(dot(surfaceNormal, surfaceNormal), 1e-12));
#ifdef TWO_SIDED
    normal = gl_FrontFacing ? normal : -normal;
#endif
    return Surface(surfacePosition, normal, surfaceUv, toCamera / cameraDistance, cameraDistance,
        surfaceColor.rgb, surfaceColor.a, vec3(0.0), 0.0, 0.0, 0.0, 1.0, 0.0, false, vec3(0.0));
}

#ifdef SHADOW_PASS
void main() {
    Surface surface = blankSurface();
    paint(surface);
}
#else
out vec4 fragmentColor;

void main() {
    Surface surface = blankSurface();
    paint(surface);
    fragmentColor = vec4(fog(shade(surface), surface), surface.alpha);
}
#endif
#endif

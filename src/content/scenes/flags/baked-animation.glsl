// Plays an animation from a texture that has a row for each frame, and a position and a normal for each vertex.
#define CUSTOM_SHAPE
#include "surface.glsl"

#ifdef VERTEX
uniform sampler2D _BakedFrames;
uniform vec3 _Animation; // its first row, its number of rows, and its seconds
perInstance vec4 _Color = vec4(1.0);

vec3 baked(int column, float frame) {
    int rows = int(_Animation.y);
    vec3 before = texelFetch(_BakedFrames, ivec2(column, int(_Animation.x) + int(frame) % rows), 0).xyz;
    vec3 after = texelFetch(_BakedFrames, ivec2(column, int(_Animation.x) + (int(frame) + 1) % rows), 0).xyz;
    return mix(before, after, fract(frame));
}

void shape(inout Vertex vertex) {
    float lag = dot(objectPosition(), vec3(0.137, 0.0, 0.291));
    float frame = fract(gameTime / _Animation.z + lag) * _Animation.y;
    int column = int(meshUv0.x) * 2;
    vertex.position = toWorld(baked(column, frame));
    vertex.normal = toWorldNormal(baked(column + 1, frame));
    vertex.color *= _Color;
}
#endif

#ifdef FRAGMENT
void paint(inout Surface surface) {
    surface.translucency = 0.5;
}
#endif

// Moves the cells of a baked fracture. Each vertex carries its cell's pivot and index in the third texture
// coordinates; "_AnimTex" has a row for each frame and two texels for each cell in it, its position and its rotation,
// both in the mesh's space. "_AnimFrame" may fall between frames, and the cells are eased from one to the next.
// Without a texture the mesh stands as it was cut, which is also its first frame.
#include "vertex.glsl"

#ifdef VERTEX
uniform sampler2D _AnimTex;
uniform int _CellCount;
uniform int _FrameCount;
uniform float _AnimFrame;

vec3 turnedBy(vec4 rotation, vec3 value) {
    return value + 2.0 * cross(rotation.xyz, cross(rotation.xyz, value) + rotation.w * value);
}

// The cell's place and turn between two frames, in the mesh's space.
void cellPose(out vec3 position, out vec4 rotation) {
    int cell = int(meshUv2.w + 0.5);
    float frame = clamp(_AnimFrame, 0.0, float(max(_FrameCount - 1, 0)));
    int first = int(floor(frame));
    int second = min(first + 1, max(_FrameCount - 1, 0));
    float between = frame - float(first);
    vec4 from = texelFetch(_AnimTex, ivec2(cell * 2 + 1, first), 0);
    vec4 to = texelFetch(_AnimTex, ivec2(cell * 2 + 1, second), 0);
    to = dot(from, to) < 0.0 ? -to : to;
    rotation = normalize(mix(from, to, between));
    position = mix(texelFetch(_AnimTex, ivec2(cell * 2, first), 0).xyz, texelFetch(_AnimTex, ivec2(cell * 2, second), 0).xyz, between);
}

// Puts a vertex where its cell has gone, in the world.
void moveWithCell(inout vec3 worldPosition, inout vec3 worldNormal) {
#ifdef HAS_AnimTex
    vec3 position;
    vec4 rotation;
    cellPose(position, rotation);
    vec3 local = position + turnedBy(rotation, meshPosition - meshUv2.xyz);
    worldPosition = toWorld(local);
    worldNormal = toWorldNormal(turnedBy(rotation, meshNormal));
#endif
}

// Draws a moved vertex in towards its cell's pivot, where the cell has gone, by a share from 0 (all the way) to 1, so
// that a piece shrinks away where it lies.
vec3 shrunkIntoCell(vec3 worldPosition, float share) {
#ifdef HAS_AnimTex
    vec3 position;
    vec4 rotation;
    cellPose(position, rotation);
    return mix(toWorld(position), worldPosition, share);
#else
    return mix(toWorld(meshUv2.xyz), worldPosition, share);
#endif
}
#endif
// A polished floor that mirrors the room it stands in, from a baked picture of the room projected onto its box.
#include "surface.glsl"
#include "probe.glsl"

#ifdef FRAGMENT
uniform sampler2D _ReflCube;
uniform vec4 _ReflBoxMin;
uniform vec4 _ReflBoxMax;
uniform vec4 _ReflProbePos;

void paint(inout Surface surface) {
    vec3 ray = reflect(-surface.toCamera, surface.normal);
    vec3 toFar = mix(_ReflBoxMin.xyz, _ReflBoxMax.xyz, step(0.0, ray)) - surface.position;
    vec3 along = toFar / mix(ray, vec3(1e-5), vec3(lessThan(abs(ray), vec3(1e-5))));
    float reach = min(min(along.x, along.y), along.z);
    vec3 corrected = surface.position + ray * reach - _ReflProbePos.xyz;
    bool light = (fract(surface.position.x * 0.5) < 0.5) == (fract(surface.position.z * 0.5) < 0.5);
    float tile = light ? 1.0 : 0.82;
    surface.albedo *= tile;
    surface.gloss = 0.9;
    surface.hasReflection = true;
    surface.reflection = sampleProbe(_ReflCube, normalize(corrected)) * 0.85;
}
#endif

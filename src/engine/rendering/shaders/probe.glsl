// Reads the texture of a ReflectionProbe. Directions lie on an octahedron that is opened out flat: straight up is in the
// middle, the horizon on the diamond between the middles of the sides, and straight down in the corners.

vec2 foldLowerHalf(vec2 point) {
    return (1.0 - abs(point.yx)) * (step(0.0, point) * 2.0 - 1.0);
}

vec3 probeDirection(vec2 uv) {
    vec2 point = uv * 2.0 - 1.0;
    float height = 1.0 - abs(point.x) - abs(point.y);
    point = height < 0.0 ? foldLowerHalf(point) : point;
    return vec3(point.x, height, point.y);
}

vec3 sampleProbe(sampler2D probe, vec3 direction) {
    vec2 point = direction.xz / dot(abs(direction), vec3(1.0));
    return textureLod(probe, (direction.y < 0.0 ? foldLowerHalf(point) : point) * 0.5 + 0.5, 0.0).rgb;
}

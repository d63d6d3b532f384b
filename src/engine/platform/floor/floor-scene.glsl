// All three programs of FloorScene. It includes nothing, so that no change to the renderer moves the floor.
uniform mat4 worldToClip;
uniform mat4 worldToShadow;
uniform vec3 eye;
uniform vec3 toSun;

#if defined(VERTEX) && defined(TONE_MAP)
out vec2 uv;

void main() {
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}
#elif defined(VERTEX)
layout(location = 0) in vec3 corner;
layout(location = 1) in vec3 facing;
layout(location = 2) in vec4 box; // x, z, width, height

out vec3 world;
out vec3 normal;

void main() {
    world = vec3(box.x, 0.0, box.y) + corner * box.zwz;
    normal = facing;
    gl_Position = worldToClip * vec4(world, 1.0);
}
#elif defined(SHADOW)
void main() { }
#elif defined(TONE_MAP)
uniform sampler2D picture;

in vec2 uv;
out vec4 color;

void main() {
    vec3 x = texture(picture, uv).rgb * 0.8;
    color = vec4(pow(x * (2.51 * x + 0.03) / (x * (2.43 * x + 0.59) + 0.14), vec3(1.0 / 2.2)), 1.0);
}
#else
uniform sampler2DShadow shadowMap;

in vec3 world;
in vec3 normal;
out vec4 color;

void main() {
    vec2 cell = vec2(world.x + world.z, world.y) / 4.0;
    vec2 inside = step(abs(fract(cell) - 0.5), vec2(0.3));
    float pane = inside.x * inside.y * step(normal.y, 0.5);
    float shade = fract(dot(floor(cell), vec2(0.371, 0.613)));
    vec3 albedo = mix(vec3(0.55, 0.5, 0.44), vec3(0.08, 0.16, 0.26) * (0.6 + shade), pane);

    vec3 shadowAt = (worldToShadow * vec4(world + normal, 1.0)).xyz * 0.5 + 0.5;
    float sun = max(dot(normal, toSun), 0.0) * texture(shadowMap, shadowAt);
    vec3 light = vec3(1.0, 0.87, 0.64) * sun + mix(vec3(0.27, 0.3, 0.42), vec3(0.27, 0.4, 0.67), normal.y);
    float haze = clamp(distance(world, eye) / 2500.0, 0.0, 1.0);
    color = vec4(mix(albedo * light, vec3(0.54, 0.71, 0.91), haze), 1.0);
}
#endif

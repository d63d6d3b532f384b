// Trees and shrubs. Under LEAFY, what the palette tints is broken into tufts of leaves, which also fray its outline.
// "_Color" and "_LeafColor" tint the plant and its leaves for a season; the city leaves them white.
#define CUSTOM_SHAPE
#include "prop-shape.glsl"

varying vec4 leaves; // a point that stays with the plant as it sways, and 1 on leaves
varying float fraying; // 0 on wood, and on what is clipped too stiff to sway

#ifdef VERTEX
uniform vec4 _Color = vec4(1.0); // the whole plant's tint, as a season gives it
uniform vec4 _LeafColor = vec4(1.0); // the leaves' tint on top of it

void shape(inout Vertex vertex) {
    vec3 luck = propLuck();
    vec3 season = _Color.rgb * mix(vec3(1.0), _LeafColor.rgb, meshUv1.x);
    vertex.color.rgb *= paletteTint(luck.x) * season * (0.85 + 0.3 * luck.y);
    leaves = vec4(meshPosition * mat3(1.5, 1.1, -0.7, -1.0, 1.6, 0.6, 0.9, -0.2, 1.8) * 2.1 + 64.0, meshUv1.x);
    fraying = saturate(meshUv1.y * 2.5);
    vertex.position = faded(vertex.position + sway(vertex.position));
}
#endif

#ifdef FRAGMENT
void paint(inout Surface surface) {
#if defined(LEAFY) && !defined(SHADOW_PASS)
    vec3 tuft = floor(leaves.xyz);
    vec3 within = leaves.xyz - tuft - 0.5;
    float rim = dot(within, within) * 0.55 + dot(abs(within), vec3(0.17));
    if (abs(dot(surface.normal, surface.toCamera)) < (rim * 1.9 - 0.14) * fraying) {
        discard;
    }

    float shade = fract(dot(tuft, vec3(0.618, 0.377, 0.833)));
    float light = saturate((0.3 - rim) * 14.0) * (shade - 0.3);
    surface.albedo *= 1.0 + leaves.w * light * 0.7 * saturate(1.6 - surface.cameraDistance * 0.02);
#elif !defined(SHADOW_PASS)
    // The plainer forms keep the near form's clumps of light and shade, so that a tree changes little as it nears.
    float clump = fract(dot(floor(leaves.xyz * 0.5), vec3(0.618, 0.377, 0.833)));
    surface.albedo *= 1.0 - leaves.w * (0.2 - 0.22 * clump);
#endif
    surface.translucency = 0.3 * leaves.w;
    surface.emission = surface.albedo * streetGlow(surface.position.y);
}
#endif

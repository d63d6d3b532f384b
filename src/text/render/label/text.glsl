// Letters from a distance field, sharp at any size. With _OutlineWidth it draws a soft rim for a face to be laid over.
#include "ui.glsl"

#ifdef FRAGMENT
// One unit of weight thickens a stem by 1/24 em, half of that on each side.
const float EM_PER_WEIGHT = 1.0 / 48.0;
const float POINTS_PER_INCH = 72.0;

uniform float _WeightNormal = 0.0;
uniform float _WeightBold = 0.8;
uniform float _OutlineWidth; // in ems, as is the softness
uniform float _OutlineSoftness;
uniform vec4 _OutlineColor = vec4(0.0, 0.0, 0.0, 1.0);

// In ems from the edge of the glyph, positive inside it. The field runs from 0 to 1 over twice the spread.
float depthAt(vec2 uv) {
    return (textureLod(_MainTex, uv, 0.0).a - 0.5) * 2.0 * uv1.x;
}

void main() {
    // Only v is measured, since an underline stretches u along its whole length.
    float texelsPerPixel = length(vec2(dFdx(uv0.y), dFdy(uv0.y))) * float(textureSize(_MainTex, 0).y);
    float texelsPerEm = sqrt(uv0.z * POINTS_PER_INCH / uv1.x);
    float pixel = max(texelsPerPixel / texelsPerEm, 1e-5);
    float dilation = (uv0.w < 0.0 ? _WeightBold : _WeightNormal) * EM_PER_WEIGHT;

#ifdef HAS_OutlineWidth
    // The rim is never much under a pixel wide, but must have faded out before the field ends.
    float blur = max(_OutlineSoftness, pixel);
    float reach = min(dilation + max(_OutlineWidth, pixel * 0.75) + blur * 0.5, uv1.x * 0.95);
    float cover = smoothstep(0.0, blur, depthAt(uv0.xy) + reach);

    // It fades sooner than the face, through which it would show.
    fragmentColor = finish(vec4(_OutlineColor.rgb, _OutlineColor.a * cover * tint.a * tint.a));
#else
    // Four samples in a tilted square keep strokes even where they are thinner than a pixel.
    vec2 across = dFdx(uv0.xy) * 0.125;
    vec2 up = dFdy(uv0.xy) * 0.125;
    vec2 one = across + 3.0 * up;
    vec2 other = 3.0 * across - up;
    vec4 depths = vec4(depthAt(uv0.xy + one), depthAt(uv0.xy - one), depthAt(uv0.xy + other), depthAt(uv0.xy - other));

    // In a very large letter one step of the field's 8 bits nears a pixel, and a ramp within it would show stairs.
    float fieldStep = 2.0 * uv1.x / 255.0;
    float ramp = min(max(pixel * 0.4, fieldStep * 2.0), uv1.x);
    float cover = dot(saturate((depths + dilation) / ramp + 0.5), vec4(0.25));
    fragmentColor = finish(vec4(tint.rgb, tint.a * cover));
#endif
}
#endif

// Up to five circles that melt into one another where they meet: _BlobData holds each one's centre (0 to 1 across the
// image), radius and edge softness; _Melt is how far apart two may stand and still join.
#pragma name "Brightmoor/UI/Metaball"
#include "ui.glsl"

uniform vec4 _BlobData[5];
uniform int _BlobCount = 1;
uniform float _Melt = 0.1;

#ifdef FRAGMENT
float smoothUnion(float a, float b, float reach) {
    float h = saturate(0.5 + 0.5 * (b - a) / max(reach, 0.0001));
    return mix(b, a, h) - reach * h * (1.0 - h);
}

void main() {
    float field = 1e5;
    float softness = 0.01;
    for (int index = 0; index < 5; index++) {
        if (index >= _BlobCount) {
            break;
        }
        vec4 blob = _BlobData[index];
        field = smoothUnion(field, distance(uv0.xy, blob.xy) - blob.z, _Melt);
        softness = max(softness, blob.w);
    }
    float edge = max(fwidth(field), 0.0005) + softness * 0.05;
    float cover = 1.0 - smoothstep(-edge, edge, field);
    fragmentColor = finish(vec4(tint.rgb, tint.a * cover));
}
#endif

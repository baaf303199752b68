// Cross-fades from the main texture to a second one.
#include "Include/Sprites.glsl"

uniform sampler2D _BlendTex;
uniform float _BlendAlpha = 0.0;

vec4 shade()
{
    // Mixed while premultiplied, so that neither picture darkens where the other is clear.
    vec4 mixed = mix(texture(_MainTex, vMainUV), texture(_BlendTex, vUV), clamp(_BlendAlpha, 0.0, 1.0));
    return straightened(mixed) * _Color * vColor;
}

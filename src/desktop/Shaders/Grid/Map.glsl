// Two-sided, because the plane opens a closed map and shows its inside.
#pragma cull off
#include "Include/Lighting.glsl"
#include "Include/Limit.glsl"

uniform float _Metallic = 0.0;
uniform float _Glossiness = 0.3;

vec4 shade()
{
    vec3 color = baseColor().rgb;
    if (isBeyondLimit()) discard;
    return vec4(lit(color, surfaceNormal(), _Metallic, _Glossiness), 1.0);
}

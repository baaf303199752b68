#include "Include/Lighting.glsl"

uniform float _Metallic = 0.0;
uniform float _Glossiness = 0.3;

vec4 shade()
{
    return vec4(lit(baseColor().rgb, surfaceNormal(), _Metallic, _Glossiness), 1.0);
}

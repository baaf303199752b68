// Walls, floor and worktop, which fill the screen: a picture in baked light, and nothing else.
#include "Include/BakedLight.glsl"

vec4 shade()
{
    return vec4(inBakedLight(texture(_MainTex, vMainUV).rgb), 1.0);
}

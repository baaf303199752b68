// A backdrop with an outline of its own.
#pragma blend alpha
#include "Include/BakedLight.glsl"

vec4 shade()
{
    vec4 color = baseColor();
    return vec4(inBakedLight(color.rgb), color.a);
}

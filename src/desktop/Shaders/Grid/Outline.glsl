#pragma blend alpha
#include "Include/Limit.glsl"

vec4 shade()
{
    vec4 color = baseColor();
    if (isBeyondLimit()) discard;
    return color;
}

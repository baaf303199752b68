#include "Include/LayeredPaint.glsl"

vec4 shade()
{
    return shadePaint(isBeyondLimit());
}

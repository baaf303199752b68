#include "Include/LayeredPaint.glsl"

uniform vec3 _Limit2Point;
uniform vec3 _Limit2Normal;

vec4 shade()
{
    return shadePaint(isBeyondLimit() || isBeyond(_Limit2Point, _Limit2Normal));
}

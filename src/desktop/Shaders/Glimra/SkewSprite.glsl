#include "Standard/Sprite.glsl"

#pragma stage vertex
#include "Include/Unset.glsl"

// In the object's own space: how far x moves for each unit of y, and y for each unit of x.
uniform float _HorizontalSkew = 0.0;
uniform float _VerticalSkew = 0.0;

void main()
{
    vec2 skew = vec2(zeroIfUnset(_HorizontalSkew), zeroIfUnset(_VerticalSkew));
    emitVertex(aPosition + vec3(skew * aPosition.yx, 0.0), aNormal);
}

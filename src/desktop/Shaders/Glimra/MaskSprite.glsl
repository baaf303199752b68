// Shows the sprite through the alpha of a mask.
#include "Include/SpriteMask.glsl"

vec4 shade()
{
    return clippedColor() * vec4(vec3(1.0), maskColor().a);
}

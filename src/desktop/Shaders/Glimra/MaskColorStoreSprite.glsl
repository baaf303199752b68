// Shows the sprite through a mask that keeps its own colours, like stained glass.
#include "Include/SpriteMask.glsl"

vec4 shade()
{
    return clippedColor() * maskColor();
}

#pragma blend alpha
#include "Include/Sheet.glsl"

vec4 shade()
{
    return sheetColor();
}

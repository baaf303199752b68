#pragma blend alpha
#pragma cull off

vec4 shade()
{
    return baseColor();
}

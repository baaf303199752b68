vec4 shade()
{
    return baseColor();
}

// A sheet of a picture. It leans towards the larger mip map, because plain trilinear filtering blurs line work.
vec4 sheetColor()
{
    vec4 texel = texture(_MainTex, vMainUV, -0.6);
    return vec4(texel.rgb / max(texel.a, 1e-5), texel.a) * vColor;
}

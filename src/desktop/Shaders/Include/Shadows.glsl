#ifdef RECEIVES_SHADOWS
uniform sampler2DShadow uShadowMap;

// How much of the sun reaches this fragment, 0..1. Four bilinear taps, placed and weighted to add up to a smooth tent.
float sunVisibility()
{
    vec2 texel = vShadow.xy * uShadowMapSize + 0.5;
    vec2 within = fract(texel);
    vec2 corner = texel - within - 0.5;

    vec2 lowWeight = 3.0 - 2.0 * within;
    vec2 highWeight = 1.0 + 2.0 * within;
    vec2 low = (corner + (2.0 - within) / lowWeight - 1.0) / uShadowMapSize;
    vec2 high = (corner + within / highWeight + 1.0) / uShadowMapSize;

    float depth = min(vShadow.z, 1.0);
    float lit = lowWeight.x * lowWeight.y * texture(uShadowMap, vec3(low, depth))
        + highWeight.x * lowWeight.y * texture(uShadowMap, vec3(high.x, low.y, depth))
        + lowWeight.x * highWeight.y * texture(uShadowMap, vec3(low.x, high.y, depth))
        + highWeight.x * highWeight.y * texture(uShadowMap, vec3(high, depth));
    return mix(1.0, lit / 16.0, uShadowStrength);
}
#else
float sunVisibility() { return 1.0; }
#endif

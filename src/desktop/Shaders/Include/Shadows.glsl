#ifdef RECEIVES_SHADOWS
uniform sampler2DShadow uShadowMap;

// One of the nine bilinear comparisons that add up to a box of five texels by five, sliding smoothly with the fragment.
// The cell runs from -1 to 1 on each axis. Returns the weighted result and the weight.
vec2 shadowTap(vec2 cell)
{
    vec2 texel = vShadow.xy * uShadowMapSize - 0.5;
    vec2 within = fract(texel);
    vec2 firstWeight = 1.0 - within * max(-cell, 0.0);
    vec2 secondWeight = 1.0 - (1.0 - within) * max(cell, 0.0);
    vec2 weight = firstWeight + secondWeight;
    vec2 position = (texel - within + 0.5 + 2.0 * cell + secondWeight / weight) / uShadowMapSize;
    return vec2(texture(uShadowMap, vec3(position, min(vShadow.z, 1.0))), 1.0) * (weight.x * weight.y);
}

// How much of the sun reaches this fragment, 0..1.
float sunVisibility()
{
    vec2 sum = shadowTap(vec2(-1.0, -1.0)) + shadowTap(vec2(1.0, -1.0)) + shadowTap(vec2(-1.0, 1.0)) + shadowTap(vec2(1.0, 1.0));

    // The middle, and then the four sides only near an edge. A software renderer leaves a loop early, but never skips an if.
    vec2 cell = vec2(0.0);
    int taps = 4;
    do
    {
        sum += shadowTap(cell);
        cell = taps == 4 ? vec2(1.0, 0.0) : vec2(-cell.y, cell.x);
    } while (++taps < 9 && sum.x > 0.0 && sum.x < sum.y * 0.999);

    return mix(1.0, smoothstep(0.0, 1.0, sum.x / sum.y), uShadowStrength);
}
#else
float sunVisibility() { return 1.0; }
#endif

// The start of every fragment stage.

uniform vec4 _Color = vec4(1.0);
uniform sampler2D _MainTex;

// Colour textures are stored premultiplied, so that filtering never drags in the colour of a clear texel.
vec4 sampleColor(sampler2D map, vec2 uv)
{
    vec4 texel = texture(map, uv);
    return vec4(texel.rgb / max(texel.a, 1e-5), texel.a);
}

// The main texture, times the material's colour, the vertex colour and the tint.
vec4 baseColor()
{
#ifdef HAS_MAIN_TEXTURE
    return sampleColor(_MainTex, vMainUV) * _Color * vColor;
#else
    return _Color * vColor;
#endif
}

// Hides the steps of a slow gradient under less than one level of noise.
vec3 dither(vec3 color)
{
    float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
    return color + (noise - 0.5) / 255.0;
}

// What each shader defines: the colour on the display, with straight alpha.
vec4 shade();

#ifdef SHADOW_PASS
// Nothing of the shader is left but its discards.
void main() { shade(); }
#else
out vec4 fragment;

void main()
{
    vec4 color = clamp(shade(), 0.0, 1.0);
#ifdef OPAQUE
    fragment = vec4(color.rgb, 1.0);
#else
    fragment = vec4(color.rgb * color.a, color.a);
#endif
}
#endif

// Letters from the glyph atlas, or their outline. Texture coordinates and distances are texels, positive inside a letter.
#pragma blend alpha
#pragma cull off

// The distances that the atlas's red and green channels span.
uniform vec2 _Reach;

// Above 0 in the pass that draws the outline.
uniform float _OutlineWidth = 0.0;
uniform vec4 _OutlineColor;

// Four samples on a turned grid keep thin strokes even; each fades over this part of a pixel.
const vec2 SampleOffset = vec2(0.1, 0.3);
const float SampleWidth = 0.5;

float distanceAt(vec2 texel)
{
    vec2 ratios = texture(_MainTex, texel / vec2(textureSize(_MainTex, 0))).rg * 2.0 - 1.0;
    return abs(ratios.x * _Reach.x) < _Reach.y * 0.5 ? ratios.y * _Reach.y : ratios.x * _Reach.x;
}

float coverage(vec4 distances, float fade)
{
    return dot(clamp(distances / fade + 0.5, 0.0, 1.0), vec4(0.25));
}

vec4 shade()
{
    mat2 pixel = mat2(dFdx(vUV), dFdy(vUV));
    vec2 along = pixel * SampleOffset;
    vec2 across = pixel * vec2(SampleOffset.y, -SampleOffset.x);
    vec4 distances = vec4(distanceAt(vUV + along), distanceAt(vUV - along), distanceAt(vUV + across), distanceAt(vUV - across));

    // The fade must end within the tile, or the tiles of tiny letters would show as boxes.
    float texelsPerPixel = max(length(transpose(pixel)[0]), length(transpose(pixel)[1]));
    float fade = clamp(texelsPerPixel * SampleWidth, 1e-3, 2.0 * (_Reach.x - _OutlineWidth - 1.0));

    vec4 ink = vColor * _Color;
    float letter = coverage(distances, fade);
    if (_OutlineWidth <= 0.0) return vec4(ink.rgb, ink.a * letter);

    // The outline's edge lies beyond the fine channel. Much enlarged, it fades over two of the coarse one's steps to hide them.
    float outlined = coverage(distances + _OutlineWidth, max(fade, 2.0 * _Reach.x / 127.5));

    // Only as much outline as is left showing beside the letter, so that a half-faded letter is not darkened from behind.
    float outline = max(outlined - letter, 0.0) / max(1.0 - ink.a * letter, 1e-4);
    return vec4(_OutlineColor.rgb, _OutlineColor.a * ink.a * outline);
}

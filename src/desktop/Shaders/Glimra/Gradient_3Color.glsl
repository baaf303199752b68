// Tints the sprite with three colours, from the bottom of its texture to the top.
#include "Include/Sprites.glsl"

uniform vec4 _ColorTop = vec4(1.0);
uniform vec4 _ColorMid = vec4(1.0);
uniform vec4 _ColorBot = vec4(1.0);

vec4 shade()
{
    float height = clamp(vUV.y * 2.0 - 1.0, -1.0, 1.0);
    vec4 color = baseColor() * mix(_ColorMid, height > 0.0 ? _ColorTop : _ColorBot, abs(height));
    return vec4(dither(color.rgb), color.a);
}

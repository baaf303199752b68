#include "Include/Sprites.glsl"

// Tints the grey; its alpha is how much of the sprite's own colour is taken away.
uniform vec4 _ColorOverlay = vec4(1.0);

vec4 shade()
{
    vec4 color = baseColor();
    return vec4(mix(color.rgb, luminance(color.rgb) * _ColorOverlay.rgb, _ColorOverlay.a), color.a);
}

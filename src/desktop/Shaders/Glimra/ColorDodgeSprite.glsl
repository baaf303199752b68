// Brightens what is behind it: black changes nothing, and white burns all but black out.
#include "Include/Sprites.glsl"
#include "Include/Backdrop.glsl"

vec4 shade()
{
    vec4 color = baseColor();
    vec4 behind = straightened(backdrop(vec2(0.0)));
    return vec4(behind.rgb / max(1.0 - color.rgb, 1e-3), color.a * behind.a);
}

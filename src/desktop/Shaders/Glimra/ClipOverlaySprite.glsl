#include "Include/Sprites.glsl"

// Mixed over the sprite by its alpha.
uniform vec4 _ColorOverlay = vec4(1.0, 1.0, 1.0, 0.0);

// The minimum and maximum corners of what stays, in the world's xy plane.
uniform vec4 _ClipRect = vec4(-10000.0, -10000.0, 10000.0, 10000.0);

vec4 shade()
{
    vec4 color = baseColor();
    vec2 inside = step(_ClipRect.xy, vPosition.xy) * step(vPosition.xy, _ClipRect.zw);
    return vec4(mix(color.rgb, _ColorOverlay.rgb, _ColorOverlay.a), color.a * inside.x * inside.y);
}

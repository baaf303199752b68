// The base of a picture, brushed out unevenly towards the edge of the canvas.
#pragma blend alpha
#include "Include/Sheet.glsl"
#include "Include/Noise.glsl"

vec4 shade()
{
    vec2 inset = 0.5 - abs(vUV - 0.5);
    float depth = 0.03 - length(max(0.03 - inset, 0.0));
    float ragged = 0.006 * smoothNoise(vUV * 17.0) + 0.004 * smoothNoise(vUV * 110.0);

    vec4 color = sheetColor();
    return vec4(color.rgb, color.a * smoothstep(0.0, 0.004, depth - ragged));
}

// A layer while it is painted. What lies on the side of the limit that its normal points to is cut away, but for a bristly,
// wet fringe. All that differs from Layer lies in that fringe, so a limit that has passed the whole layer leaves no trace.
#pragma blend alpha
#include "Include/Sheet.glsl"
#include "Include/Noise.glsl"

// In texture coordinates. Until the level sets them, nothing shows.
uniform vec4 _LimitPoint = vec4(0.0, 1.0, 0.0, 0.0);
uniform vec4 _LimitNormal = vec4(0.7, -0.7, 0.0, 0.0);

// Less than the 0.07 by which the limit starts short of the paint.
const float Fringe = 0.066;

vec4 shade()
{
    vec2 onwards = normalize(_LimitNormal.xy);
    float beyond = dot(vUV - _LimitPoint.xy, onwards);

    // A layer that reaches the corner of its texture starts with no such margin.
    float fringe = clamp(dot(_LimitPoint.xy - vec2(0.0, 1.0), onwards), 1e-5, Fringe);

    // Bristle marks run nearly along the limit, as the strokes do, and bow like the sweep of a wrist.
    vec2 stroke = vec2(dot(vUV, vec2(-onwards.y, onwards.x)), dot(vUV, onwards));
    float across = stroke.y + 0.42 * stroke.x + 0.012 * sin(stroke.x * 17.0);
    float clumps = smoothNoise(vec2(stroke.x * 7.0, across * 34.0));
    float hairs = smoothNoise(vec2(stroke.x * 12.0, across * 190.0));
    float reach = 0.1 + 0.9 * (0.55 * clumps + 0.45 * hairs);

    float ratio = beyond / fringe;
    float cover = 1.0 - smoothstep(reach - 0.07, reach, ratio);
    float wet = smoothstep(0.0, 0.3, ratio);

    vec4 color = sheetColor();
    color.rgb *= mix(vec3(1.0), color.rgb * 0.35 + 0.62, wet * smoothstep(reach - 0.3, reach, ratio));
    color.rgb = mix(color.rgb, vec3(1.0), wet * smoothstep(0.62, 0.95, hairs) * 0.5);
    return vec4(color.rgb, color.a * cover);
}

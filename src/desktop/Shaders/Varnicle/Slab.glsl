// The table's polished stone. Nothing casts on it but the drops, which bring their own shadows, and the rim, whose is drawn here.

#include "Include/Window.glsl"

// Half the width and depth inside the rim, and the radius of its corners. Texture coordinates are table units.
uniform vec3 _Opening = vec3(4.0, 5.0, 0.5);

float insideRim(vec2 place)
{
    vec2 beyond = abs(place) - _Opening.xy + _Opening.z;
    return _Opening.z - length(max(beyond, 0.0)) - min(max(beyond.x, beyond.y), 0.0);
}

vec4 shade()
{
    float crease = 1.0 - clamp(insideRim(vUV) / 0.3, 0.0, 1.0);
    float thrown = 1.0 - smoothstep(-0.12, 0.16, insideRim(vUV + TO_WINDOW_ON_TABLE.xz * 0.2));
    vec3 color = baseColor().rgb * mix(vec3(1.0), vec3(0.68, 0.61, 0.57), 0.5 * crease * crease + 0.45 * thrown);

    // Brighter towards the window, and the more so the further it is tilted that way.
    float daylight = dot(vNormal, TO_WINDOW_ON_TABLE) * 0.16 + dot(vUV, TO_WINDOW_ON_TABLE.xz) * 0.004;
    return vec4(dither(color * (1.0 + daylight * vec3(1.1, 1.0, 0.8))), 1.0);
}

uniform sampler2D _LightMap;
uniform vec4 _LightMapTiling;

// What the map holds for plain daylight; the rest of its range is for the sun.
const float Daylight = 0.8;

// Shade multiplies. The sun also bleaches, or it would turn mint and honey garish.
vec3 inBakedLight(vec3 color)
{
    vec3 light = texture(_LightMap, tiled(vUV, _LightMapTiling)).rgb / Daylight;
    return dither(color * min(light, 1.0) + max(light - 1.0, 0.0) * (1.25 - 0.85 * color));
}

// Walls, floor and worktop, which fill the screen: a picture times baked light, and nothing else.
uniform sampler2D _LightMap;
uniform vec4 _LightMapTiling;

// The map has room above plain daylight for the sun.
const float Headroom = 1.25;

vec4 shade()
{
    vec3 light = texture(_LightMap, tiled(vUV, _LightMapTiling)).rgb * Headroom;
    return vec4(dither(texture(_MainTex, vMainUV).rgb * light), 1.0);
}

// A model's mesh: the vertex colour's alpha is its shine, and texture coordinates that are not zero lie on wood.
#include "Include/PropLight.glsl"
#include "Include/Noise.glsl"

vec4 shade()
{
    float grain = 0.6 * smoothNoise(vUV * vec2(11.0, 0.6)) + 0.4 * smoothNoise(vUV * vec2(37.0, 1.3));
    return vec4(propLight(vColor.rgb * (1.0 - grain * grain * vec3(0.13, 0.2, 0.27)), vColor.a), 1.0);
}

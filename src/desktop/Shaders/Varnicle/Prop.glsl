// A model's mesh: the vertex colour's alpha is its shine, and texture coordinates that are not zero lie on wood.
#include "Include/PropLight.glsl"
#include "Include/Noise.glsl"

vec4 shade()
{
    float grain = smoothNoise(vUV * vec2(17.0, 0.7));
    return vec4(propLight(vColor.rgb * (1.0 - grain * grain * vec3(0.06, 0.095, 0.13)), vColor.a), 1.0);
}

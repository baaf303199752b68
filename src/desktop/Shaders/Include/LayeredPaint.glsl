// A grid painter's picture with the relief of its layers.

#pragma blend alpha
#pragma depth_write on
#pragma cast_shadows on
#pragma default _BumpMap normal
#include "Include/Lighting.glsl"
#include "Include/Limit.glsl"

uniform sampler2D _BumpMap;
uniform float _Metallic = 0.0;
uniform float _Glossiness = 0.5;

// The meshes carry no tangents, so the directions of u and v come from how they change across the screen.
vec3 reliefNormal()
{
    vec3 normal = surfaceNormal();
    vec3 alongX = dFdx(vPosition), alongY = dFdy(vPosition);
    vec2 uvAlongX = dFdx(vUV), uvAlongY = dFdy(vUV);
    float mirrored = sign(uvAlongX.x * uvAlongY.y - uvAlongY.x * uvAlongX.y);
    vec3 u = (alongX * uvAlongY.y - alongY * uvAlongX.y) * mirrored;
    vec3 v = (alongY * uvAlongX.x - alongX * uvAlongY.x) * mirrored;
    u = safeNormalize(u - normal * dot(normal, u));
    v = safeNormalize(v - normal * dot(normal, v));

    // The map's alpha is the layer's blend, and a nearly clear texel has too little colour left to trust: it lies flat.
    // Its green runs against v.
    vec4 texel = sampleColor(_BumpMap, vUV);
    vec3 relief = mix(vec3(0.0, 0.0, 1.0), (texel.rgb * 255.0 - 128.0) / 127.0, smoothstep(0.0, 0.15, texel.a));
    return safeNormalize(u * relief.x - v * relief.y + normal * max(relief.z, 0.05));
}

vec4 shadePaint(bool isCutAway)
{
    vec4 color = baseColor();
    vec3 normal = reliefNormal();
    if (isCutAway || color.a <= 0.0) discard;
    return vec4(lit(color.rgb, normal, _Metallic, _Glossiness), color.a);
}

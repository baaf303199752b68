// The brush's tuft: hair in the vertex colour, soaked with _Color from its point upwards. The ferrule is at the mesh's origin.
#pragma blend alpha
#pragma depth_write on

#pragma stage vertex
uniform float _Length = 1.0;

void main()
{
    emitVertex(aPosition, aNormal);
    vMainUV = aPosition.xz;
    vUV.y = 1.0 + aPosition.y / _Length;
}

#pragma stage fragment
#include "Include/PropLight.glsl"
#include "Include/Noise.glsl"

vec4 shade()
{
    vec2 around = safeNormalize(vec3(vMainUV, 0.0)).xy;
    float strand = smoothNoise(around * 6.0 + 9.0);
    float soaked = smoothstep(-0.02, 0.02, 0.77 + 0.15 * strand - vUV.y);

    vec3 hair = vColor.rgb * mix(vec3(0.98, 0.93, 0.86), vec3(0.74, 0.56, 0.42), strand * vUV.y);
    vec3 paint = _Color.rgb * (1.0 - 0.14 * strand);

    // On a round body the square of the facing grows in step with the distance from the outline, whose last pixel fades.
    float facing = dot(safeNormalize(vNormal), normalize(uCameraPosition - vPosition));
    float inside = facing * abs(facing);
    return vec4(propLight(mix(hair, paint, soaked), mix(0.1, 0.5, soaked)), inside / max(fwidth(inside), 1e-5));
}

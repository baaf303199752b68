// The contact shadow of a drop: its own mesh, pressed flat, spread out and pushed away from the window.

#pragma blend multiply
#pragma cull off

#pragma stage vertex

// In the mesh's units, for each unit of its texture coordinates.
uniform float _Radius = 0.35;

const float SPREAD = 1.5;

void main()
{
    emitVertex(vec3(aPosition.xz + aUV * _Radius * (SPREAD - 1.0), 0.0).xzy, vec3(0.0, 1.0, 0.0));
    vUV = aUV * SPREAD;
    vTangent.xyz = mat3(uLocalToWorld) * vec3(vUV.x, 0.0, vUV.y) / length(uLocalToWorld[0].xyz);

    // A wide drop is no higher than a small one, and so casts no longer a shadow.
    vTangent.w = sqrt(length(uLocalToWorld[1].xyz) / length(uLocalToWorld[0].xyz));
}

#pragma stage fragment
#include "Include/Window.glsl"

uniform float _Opacity = 1.0;

vec4 shade()
{
    float reach = vTangent.w;
    float radius = length(vUV);
    float shifted = length(vTangent.xyz + TO_WINDOW_ON_TABLE * 0.2 * reach);

    float contact = smoothstep(1.0 + 0.16 * reach, 0.94, radius);
    float thrown = smoothstep(1.0 + 0.32 * reach, 1.0 - 0.3 * reach, shifted);
    float underneath = smoothstep(1.0, 0.8, radius);
    float darkness = (0.36 * contact + 0.56 * thrown) * mix(0.7 * (1.0 - underneath), 1.0, _Opacity);
    return vec4(mix(vec3(0.36, 0.33, 0.42), _Color.rgb * 0.8, 0.5), darkness);
}

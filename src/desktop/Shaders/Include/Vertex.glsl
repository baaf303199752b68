// The start of every vertex stage. The locations are those of the enum VertexAttribute.

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aTangent;
layout(location = 3) in vec4 aColor;
layout(location = 4) in vec2 aUV;
layout(location = 5) in vec2 aUV1;
layout(location = 6) in vec2 aUV2;
layout(location = 7) in vec2 aUV3;

uniform mat4 uLocalToWorld;
uniform vec4 uTint;
uniform vec4 _MainTexTiling;

// Places the vertex, given in the mesh's own space, and fills in every standard varying.
void emitVertex(vec3 position, vec3 normal)
{
    // Cofactors in place of the inverse, which an object that is scaled flat does not have.
    mat3 axes = mat3(uLocalToWorld);
    mat3 cofactors = mat3(cross(axes[1], axes[2]), cross(axes[2], axes[0]), cross(axes[0], axes[1]));
    float handedness = dot(axes[0], cofactors[0]) < 0.0 ? -1.0 : 1.0;

    vPosition = (uLocalToWorld * vec4(position, 1.0)).xyz;
    vNormal = safeNormalize(cofactors * normal) * handedness;
    vTangent = vec4(safeNormalize(axes * aTangent.xyz), aTangent.w * handedness);
    vColor = aColor * uTint;
    vUV = aUV;
    vMainUV = tiled(aUV, _MainTexTiling);

    // Looked up a little above the surface, and more so where the sun grazes it, a surface does not shadow itself.
    float lift = uShadowTexel * (0.3 + 1.5 * length(cross(vNormal, uToSun)));
    vShadow = (uWorldToShadow * vec4(vPosition + vNormal * lift, 1.0)).xyz;

    gl_Position = uWorldToClip * vec4(vPosition, 1.0);
}

// The contact shadow of a drop: its own mesh, pressed flat, spread out and pushed away from the window.

#pragma blend multiply
#pragma cull off

#pragma stage vertex

// The drop's radius, in the mesh's units.
uniform float _Radius = 0.35;

const float SPREAD = 1.5;

// From the drop's middle in its radii, along the world's axes.
out vec3 vPlace;

// A wide drop is no higher than a small one, so its shadow reaches less far for its size.
out float vReach;

void main()
{
    vec2 ground = aPosition.xz + aUV * _Radius * (SPREAD - 1.0);
    emitVertex(vec3(ground.x, 0.0, ground.y), vec3(0.0, 1.0, 0.0));

    mat3 axes = mat3(uLocalToWorld);
    vPlace = safeNormalize(axes * vec3(aUV.x, 0.0, aUV.y)) * length(aUV) * SPREAD;
    vReach = sqrt(length(axes[1]) * inversesqrt(length(cross(axes[0], axes[2]))));
}

#pragma stage fragment
#include "Include/Window.glsl"

uniform float _Opacity = 1.0;

const vec3 SHADE = vec3(0.36, 0.33, 0.42);

in vec3 vPlace;
in float vReach;

vec4 shade()
{
    float radius = length(vPlace);
    float shifted = length(vPlace + TO_WINDOW_ON_TABLE * 0.2 * vReach);
    float contact = 1.0 - smoothstep(0.94, 1.0 + 0.16 * vReach, radius);
    float thrown = 1.0 - smoothstep(1.0 - 0.3 * vReach, 1.0 + 0.36 * vReach, shifted);

    // Water lets the light through: only its edge casts a shadow.
    float blocked = mix(0.75 * smoothstep(0.85, 1.0, radius), 1.0, _Opacity);
    return vec4(mix(SHADE, _Color.rgb * 0.8, 0.5), (0.38 * contact + 0.62 * thrown) * blocked);
}

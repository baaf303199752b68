// The table's varnished rim. It fades out over the last pixels of its outline, and where it meets the slab at y = 0.

#pragma blend alpha
#pragma depth_write on

#pragma stage vertex

// The radius to which the profile curves here, and the height above the slab.
out vec2 vProfile;

void main()
{
    emitVertex(aPosition, aNormal);
    vProfile = aUV1;
}

#pragma stage fragment
#include "Include/Window.glsl"

in vec2 vProfile;

float coverage(float facing, vec3 view)
{
    vec3 across = dFdx(vPosition);
    float pixel = length(across - view * dot(across, view));
    float fromOutline = vProfile.x * (1.0 - sqrt(max(1.0 - facing * facing, 0.0)));
    return smoothstep(0.0, 1.8, fromOutline / pixel) * clamp(vProfile.y / max(fwidth(vProfile.y), 1e-5), 0.0, 1.0);
}

vec4 shade()
{
    vec3 normal = normalize(vNormal);
    vec3 view = normalize(uCameraPosition - vPosition);
    vec3 wood = baseColor().rgb;
    vec3 color = mix(wood * mix(wood, vec3(1.0), 0.45) * 0.74, wood, smoothstep(-0.6, 0.9, dot(normal, TO_WINDOW)));

    float gleam = max(dot(normal, normalize(view + TO_WINDOW)), 0.0);
    color += vec3(0.20, 0.21, 0.22) * pow(gleam, 22.0);
    return vec4(color, coverage(max(dot(normal, view), 0.0), view));
}

// Light is linear here; colours come in and go out as they are on the display.

#include "Include/Shadows.glsl"

// The unit normal of the side that is seen.
vec3 surfaceNormal() { return safeNormalize(gl_FrontFacing ? vNormal : -vNormal); }

vec3 toCamera() { return normalize(mix(uCameraPosition - vPosition, -uCameraForward, uIsOrthographic)); }

vec3 ambientLight(vec3 direction) { return mix(uGroundColor, uSkyColor, direction.y * 0.5 + 0.5); }

// How much more a surface mirrors as it turns away from the eye, 0..1.
float fresnel(vec3 normal, vec3 view)
{
    float away = 1.0 - clamp(dot(normal, view), 0.0, 1.0);
    return away * away * away * away;
}

// The sun's highlight: a GGX lobe with a cheap visibility term.
float highlight(vec3 normal, vec3 view, float glossiness)
{
    float roughness = max((1.0 - glossiness) * (1.0 - glossiness), 0.02);
    vec3 halfway = safeNormalize(uToSun + view);
    float aligned = max(dot(normal, halfway), 0.0);
    float spread = aligned * aligned * (roughness * roughness - 1.0) + 1.00001;
    float facing = dot(uToSun, halfway);
    return roughness * roughness / (spread * spread * max(facing * facing, 0.1) * (roughness * 4.0 + 2.0));
}

// The light that a surface sends to the camera.
vec3 reflectedLight(vec3 color, vec3 normal, float metallic, float glossiness)
{
    vec3 albedo = toLinear(color);
    vec3 view = toCamera();
    vec3 sun = uSunColor * (max(dot(normal, uToSun), 0.0) * sunVisibility());
    vec3 specular = mix(vec3(0.04 * glossiness), albedo, metallic);
    vec3 mirrored = mix(specular, vec3(glossiness * glossiness), fresnel(normal, view));

    return albedo * (1.0 - metallic) * (sun + ambientLight(normal))
        + specular * sun * highlight(normal, view, glossiness)
        + mirrored * ambientLight(reflect(-view, normal));
}

// The same, ready for the display.
vec3 lit(vec3 color, vec3 normal, float metallic, float glossiness)
{
    return dither(toDisplay(reflectedLight(color, normal, metallic, glossiness)));
}

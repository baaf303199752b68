// The start of every stage of every shader.

// Mirrors the struct View.
layout(std140) uniform View
{
    mat4 uWorldToClip;
    mat4 uWorldToShadow;
    vec3 uCameraPosition;
    float uTime;
    vec3 uCameraForward;
    float uIsOrthographic;
    vec3 uToSun;
    float uShadowStrength;
    vec3 uSunColor;
    float uShadowTexel;
    vec3 uSkyColor;
    vec3 uGroundColor;
    vec2 uViewportSize;
    vec2 uShadowMapSize;
};

#ifdef VERTEX
#define VARYING out
#else
#define VARYING in
#endif

VARYING vec3 vPosition;
VARYING vec3 vNormal;
VARYING vec4 vTangent;
VARYING vec4 vColor;
VARYING vec2 vUV;
VARYING vec2 vMainUV;
VARYING vec3 vShadow;

// A gamma of 2 stands in for the sRGB curve: it is close, comes back exactly, and costs a software renderer next to nothing.
vec3 toLinear(vec3 color) { return color * color; }

vec3 toDisplay(vec3 light) { return sqrt(max(light, 0.0)); }

vec2 tiled(vec2 uv, vec4 tiling) { return uv * tiling.xy + tiling.zw; }

vec3 safeNormalize(vec3 v) { return v * inversesqrt(max(dot(v, v), 1e-30)); }

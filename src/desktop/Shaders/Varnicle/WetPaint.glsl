// A drop of wet paint. The mesh is a shallow dome whose texture coordinates are 1 long at the drop's edge. The edge is drawn
// here, and the surface is shaded as if it turned steeply down to it, so the outline is smooth without multisampling.

#pragma blend alpha
#pragma default _BumpMap normal

#pragma stage vertex

uniform sampler2D _BumpMap;
uniform sampler2D _MetallicGlossMap;
uniform sampler2D _OcclusionMap;
uniform vec4 _BumpMapTiling;
uniform vec4 _MetallicGlossMapTiling;
uniform vec4 _OcclusionMapTiling;
uniform float _BumpScale = 0.14;
uniform float _Metallic = 0.0;
uniform float _Glossiness = 0.9;

// The mesh's slope at the drop's edge.
uniform float _EdgeSlope = 1.0;

// How far the top sags down a tilted table, for each unit of height and of slope.
const float SAG = 2.2;

out vec3 vUp;
out vec3 vOutward;
out vec3 vRipple;
out vec3 vFinish;

// The maps are slow and smooth, so they are read for each vertex. They lie in the world: no two drops ripple alike.
void main()
{
    mat3 axes = mat3(uLocalToWorld);
    vUp = safeNormalize(axes[1]);
    vec3 right = safeNormalize(axes[0]);
    vec3 forward = safeNormalize(axes[2]);
    vec3 downhill = -vec3(right.y, 0.0, forward.y);
    emitVertex(aPosition + downhill * aPosition.y * SAG, aNormal);

    // The scale is left out, so that a wide drop looks as plump as a small one.
    vec2 slope = aNormal.xz / (max(aNormal.y, 0.3) * _EdgeSlope);
    vOutward = right * slope.x + forward * slope.y;

    vec2 bump = textureLod(_BumpMap, tiled(vPosition.xz, _BumpMapTiling), 0.0).xy * 2.0 - 1.0;
    vec4 metalGloss = textureLod(_MetallicGlossMap, tiled(vPosition.xz, _MetallicGlossMapTiling), 0.0);
    float openness = textureLod(_OcclusionMap, tiled(vPosition.xz, _OcclusionMapTiling), 0.0).g;
    vRipple = vec3(bump.x, 0.0, bump.y) * _BumpScale;
    vFinish = vec3(_Metallic * metalGloss.r, _Glossiness * metalGloss.a, openness);
}

#pragma stage fragment
#include "Include/Window.glsl"

uniform float _Brightness = 1.0;
uniform float _ReflectionIntensity = 1.0;
uniform float _Opacity = 1.0;

// Of a drop that runs into another: how far it has lost its own surface, and how far its colour too.
uniform vec2 _Melt = vec2(0.0);

const vec3 SKY = vec3(0.90, 0.95, 1.0);
const vec3 BOARD = vec3(1.0, 0.97, 0.93);

in vec3 vUp;
in vec3 vOutward;
in vec3 vRipple;

// Metallic, glossiness, and how little the pigment is shaded by its own swirls.
in vec3 vFinish;

// Lays a colour over a premultiplied one.
vec4 over(vec4 under, vec3 color, float amount) { return mix(under, vec4(color, 1.0), clamp(amount, 0.0, 1.0)); }

// Dark where light goes in at the edge, and glowing on the far side, where it comes out again.
vec4 pigment(vec3 color, float lit, float glow, float edge)
{
    // A light paint deepens in hue more than it darkens, which would make mud of yellow.
    vec3 deep = color * mix(color, vec3(1.0), 0.3) * (0.74 + 0.2 * color.r * color.g);
    vec3 body = mix(deep, color, clamp(0.36 + 0.85 * lit, 0.0, 1.0) * vFinish.z);
    body = mix(body, mix(color, sqrt(color), 0.55) * 1.08, glow * 0.85);
    return vec4(mix(body, deep * 0.88, edge * 0.75), 1.0);
}

// A bead of air: a bright ring, with a fainter middle.
float bubble(vec2 place, vec2 centre, float size, float pixel)
{
    float outside = distance(place, centre) - size;
    return clamp(0.5 - outside / pixel, 0.0, 1.0) * clamp(1.1 + 1.5 * outside / size, 0.25, 1.0);
}

// A lens: it shows the board, with a dark arc towards the window and a bright one away from it.
vec4 water(vec3 color, float shaded, float glow, float edge, float pixel)
{
    vec3 deep = color * color * color * 0.74;
    vec4 lens = over(vec4(0.0), color * color, 0.8 - 0.5 * vFinish.z);
    lens = over(lens, deep, shaded * 0.66);

    // The bubbles drift with the ripples.
    vec2 place = vOutward.xz + vRipple.xz;
    float air = bubble(place, vec2(0.2, 0.42), 0.15, pixel) + bubble(place, vec2(0.44, 0.2), 0.085, pixel)
        + bubble(place, vec2(-0.12, -0.42), 0.09, pixel);
    lens = over(lens, vec3(0.96, 1.0, 1.0), glow + air * 0.9);
    return over(lens, deep * 0.78, edge * edge * 0.8);
}

vec4 shade()
{
    float radius = length(vUV);
    float pixel = 0.5 * (length(dFdx(vUV)) + length(dFdy(vUV))) + 1e-5;
    float coverage = clamp((1.0 - radius) / pixel + 0.5, 0.0, 1.0);
    float squared = min(radius * radius, 1.0);

    vec3 normal = normalize(vOutward * (0.52 + 0.33 * squared) + vUp * sqrt(1.0 - 0.93 * squared) + vRipple);
    vec3 view = normalize(uCameraPosition - vPosition);
    vec3 mirrored = reflect(-view, normal);

    float towardsWindow = dot(vOutward + vRipple * 2.0, TO_WINDOW_ON_TABLE);
    float edge = smoothstep(0.72, 1.0, squared);
    float glow = smoothstep(0.1, 0.85, -towardsWindow) * (1.0 - edge);
    float shaded = smoothstep(-0.5, 0.9, towardsWindow) * (0.3 + 0.7 * squared);
    vec3 color = _Color.rgb * _Brightness;
    vec4 clear = water(color, shaded, glow * smoothstep(0.3, 0.7, squared), edge, pixel);
    vec4 drop = mix(clear, pigment(color, dot(normal, TO_WINDOW), glow, edge), _Opacity);

    // Metal colours what it mirrors.
    vec3 tint = mix(vec3(1.0), sqrt(color), vFinish.x);
    float away = 1.0 - max(dot(normal, view), 0.0);
    float rim = smoothstep(0.22, 0.5, away) * (1.0 - smoothstep(0.8, 1.0, squared));
    vec3 room = mix(BOARD, SKY, clamp(0.5 + mirrored.y, 0.0, 1.0));
    drop = over(drop, room * tint, (rim * 0.3 + vFinish.x * 0.1) * _ReflectionIntensity);

    float sheen = max(dot(mirrored, TO_WINDOW), 0.0);
    sheen *= sheen * sheen;
    float shine = windowIn(mirrored, 1.0 - vFinish.y) + sheen * sheen * 0.14 + lampIn(mirrored) * 0.45;
    drop = over(drop, tint, shine * _ReflectionIntensity);

    vec4 cloud = vec4(color, 1.0) * (0.85 * (1.0 - squared) * (1.0 - squared) * (1.0 - _Melt.y));
    drop = mix(drop, cloud, _Melt.x);
    return vec4(drop.rgb / max(drop.a, 1e-4), drop.a * coverage);
}

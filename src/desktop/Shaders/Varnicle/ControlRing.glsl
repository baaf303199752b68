// The ring around the player's dab, with an arrowhead for each way that it can roll.

#pragma blend alpha

#pragma stage vertex

// The texture coordinates become table units from the dab's centre, however the mesh is scaled.
void main()
{
    emitVertex(aPosition, aNormal);
    vUV = aPosition.xz * length(uLocalToWorld[0].xyz);
}

#pragma stage fragment

uniform float _Radius = 0.5;

// The dab's speed as a share of its top speed. The arrowheads that point its way swell.
uniform vec2 _Heading = vec2(0.0);

const float HALF_WIDTH = 0.02;
const float HALO = 0.03;

// The distance from a rounded arrowhead that points along x, with its base at the origin.
float fromArrowhead(vec2 place, float size)
{
    float slant = (place.x + abs(place.y) - size) * 0.7071;
    return length(max(vec2(slant, -place.x), 0.0)) - 0.03;
}

vec4 shade()
{
    bool isSideways = abs(vUV.x) > abs(vUV.y);
    vec2 place = isSideways ? vUV : vUV.yx;
    float push = max((isSideways ? _Heading.x : _Heading.y) * sign(place.x), 0.0);
    float beckon = 0.018 * sin(uTime * 4.0);

    float fromRing = abs(length(vUV) - _Radius) - HALF_WIDTH;
    vec2 fromBase = vec2(abs(place.x) - _Radius - 0.13 - beckon - 0.04 * push, place.y);
    float outside = min(fromRing, fromArrowhead(fromBase, 0.085 + 0.05 * push));

    float pixel = length(fwidth(vUV)) * 0.75;
    float ink = clamp(0.5 - outside / pixel, 0.0, 1.0);
    float halo = clamp(0.5 - (outside - HALO) / pixel, 0.0, 1.0);
    return vec4(mix(vec3(1.0), _Color.rgb, ink), max(ink, halo * 0.9) * _Color.a);
}

// The far side of a model, swollen by a part of a pixel. The model hides all of it but a faint line round its outline.
#pragma blend alpha
#pragma cull front

#pragma stage vertex
// In pixels.
uniform float _Reach = 0.5;

void main()
{
    emitVertex(aPosition, aNormal);

    vec4 along = uWorldToClip * vec4(vNormal, 0.0);
    vec2 outwards = (along.xy * gl_Position.w - gl_Position.xy * along.w) * uViewportSize;
    gl_Position.xy += safeNormalize(vec3(outwards, 0.0)).xy * (2.0 * _Reach * gl_Position.w) / uViewportSize;
}

#pragma stage fragment
#include "Include/PropLight.glsl"

uniform float _Cover = 0.5;

vec4 shade()
{
    // A little darker, as the grain would make it, and matt: a shiny rim would draw a light line.
    return vec4(propLight(vColor.rgb * 0.96, 0.0), _Cover);
}

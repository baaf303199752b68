// What the shaders of the sprite family share.
#include "Include/Unset.glsl"
#pragma blend alpha
#pragma cull off

float luminance(vec3 color) { return dot(color, vec3(0.299, 0.587, 0.114)); }

vec4 straightened(vec4 premultiplied) { return vec4(premultiplied.rgb / max(premultiplied.a, 1e-5), premultiplied.a); }

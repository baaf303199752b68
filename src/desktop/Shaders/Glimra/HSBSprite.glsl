// Recolours the texture with a matrix, which can turn its hue and change its saturation and brightness.
#include "Include/Sprites.glsl"

// The rows for red, green and blue: three factors and a signed offset.
uniform vec4 _RC = vec4(1.0, 0.0, 0.0, 0.0);
uniform vec4 _GC = vec4(0.0, 1.0, 0.0, 0.0);
uniform vec4 _BC = vec4(0.0, 0.0, 1.0, 0.0);

// A signed shift of the result; its alpha thins the sprite out or thickens it.
uniform vec4 _SC = vec4(0.0);

// What a sprite sends for a shift that it was never given.
const vec4 UnsetShift = vec4(0.5);

// Up to a half a channel is its own value; above that it stands for a negative one.
vec4 toSigned(vec4 channels) { return channels - vec4(greaterThan(channels, vec4(0.5))); }

vec4 shade()
{
    vec4 texel = sampleColor(_MainTex, vMainUV);
    vec3 offsets = toSigned(vec4(_RC.a, _GC.a, _BC.a, 0.0)).rgb;
    vec4 shift = _SC == UnsetShift ? vec4(0.0) : toSigned(_SC);
    vec3 color = texel.rgb * mat3(_RC.rgb, _GC.rgb, _BC.rgb) + offsets + shift.rgb;
    return clamp(vec4(color, texel.a * (1.0 + 2.0 * shift.a)), 0.0, 1.0) * _Color * vColor;
}

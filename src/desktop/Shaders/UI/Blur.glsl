// Frosted glass in the shape of the sprite: it blurs what is behind it.
#include "Include/Sprites.glsl"
#include "Include/Backdrop.glsl"

// Its alpha is the strength of the tint.
uniform vec4 _TintColor = vec4(1.0);

// Pixels between neighbouring taps.
uniform float _Size = 0.0;

// Saturation added: 1 doubles it and -1 leaves grey.
uniform float _Vibrancy = 0.0;

const int TapCount = 64;
const float GoldenAngle = 2.39996323;
const float Pi = 3.14159265;

// The taps lie as the seeds of a sunflower do, which shows no grid when they are far apart. Each has a square's worth of area.
vec4 blurredBackdrop(float spacing)
{
    vec4 sum = vec4(0.0);
    float total = 0.0;
    for (int i = 0; i < TapCount; i++)
    {
        float area = float(i) + 0.5;
        float angle = float(i) * GoldenAngle;
        float weight = exp(-3.0 * area / float(TapCount));
        sum += weight * backdrop(spacing * sqrt(area / Pi) * vec2(cos(angle), sin(angle)));
        total += weight;
    }
    return sum / total;
}

vec4 shade()
{
    vec4 glass = baseColor();
    vec4 behind = straightened(blurredBackdrop(zeroIfUnset(_Size)));
    vec3 vivid = mix(vec3(luminance(behind.rgb)), behind.rgb, 1.0 + zeroIfUnset(_Vibrancy));

    // A sprite keeps its colour and its tint in one slot, so both may bring the same colour, which must count once.
    vec3 tint = min(glass.rgb, mix(vec3(1.0), _TintColor.rgb, _TintColor.a));
    return vec4(vivid * tint, glass.a * behind.a);
}

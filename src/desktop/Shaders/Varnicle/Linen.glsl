// The weave of the canvas, laid over whatever is painted on it. A half leaves the picture as it is.
#pragma blend DstColor SrcColor
#include "Include/Noise.glsl"

const float Threads = 240.0;

vec4 shade()
{
    vec2 thread = vUV * Threads;

    // Each thread is thicker in some stretches than in others.
    float warp = smoothNoise(thread * vec2(1.0, 0.2));
    float weft = smoothNoise(thread * vec2(0.2, 1.0) + 40.0);

    // Threads that are thinner than a pixel would only shimmer.
    float visible = 1.0 - smoothstep(0.5, 1.1, fwidth(thread.x));
    return vec4(vec3(0.497 + (warp + weft - 1.0) * 0.014 * visible), 1.0);
}

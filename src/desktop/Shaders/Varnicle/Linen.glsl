// The weave of the canvas, laid over whatever is painted on it. A half leaves the picture as it is.
#pragma blend DstColor SrcColor
#include "Include/Noise.glsl"

const float Threads = 170.0;

vec4 shade()
{
    vec2 thread = vUV * Threads;

    // Each thread is thicker in some stretches than in others.
    float warp = smoothNoise(thread * vec2(1.0, 0.14));
    float weft = smoothNoise(thread * vec2(0.14, 1.0) + 40.0);

    // Threads that are thinner than a pixel would only shimmer.
    float visible = smoothstep(1.0, 0.45, fwidth(thread.x));
    return vec4(vec3(0.497 + (warp + weft - 1.0) * 0.017 * visible), 1.0);
}

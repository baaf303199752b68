// A particle drawn as a wet bead in its own colour.
#pragma blend alpha
#pragma cull off

vec4 shade()
{
    vec2 point = vUV * 2.0 - 1.0;
    float radius = length(point);
    float glint = 1.0 - smoothstep(0.16, 0.36, distance(point, vec2(-0.28, 0.32)));
    vec3 color = mix(vColor.rgb * (1.15 - 0.25 * radius * radius), vec3(1.0), glint * 0.8);
    return vec4(color, vColor.a * clamp((1.0 - radius) / fwidth(radius), 0.0, 1.0));
}

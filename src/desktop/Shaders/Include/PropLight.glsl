// The soft, toy-like light on the studio's things. Shine is 0 for matt, a half for lacquer and 1 for metal.
vec3 propLight(vec3 color, float shine)
{
    vec3 normal = safeNormalize(vNormal);
    vec3 view = normalize(uCameraPosition - vPosition);

    // The sun wraps round a little, and the side away from it grows richer instead of greyer.
    float sun = smoothstep(-0.45, 0.85, dot(normal, uToSun));
    vec3 albedo = toLinear(color);
    albedo *= mix(color, vec3(1.0), 0.68 + 0.32 * sun);
    vec3 light = albedo * (mix(uGroundColor, uSkyColor, normal.y * 0.5 + 0.5) + uSunColor * sun * 0.82 + 0.07);

    // Metal mirrors the room as bands of light and dark.
    vec3 mirrored = reflect(-view, normal);
    float band = abs(fract(dot(mirrored, vec3(-0.5, 0.55, -0.12)) + 0.12) * 2.0 - 1.0);
    light *= mix(1.0, mix(1.15, 0.3, smoothstep(0.0, 0.85, band)), max(shine * 2.0 - 1.0, 0.0));

    // The window is lower than the sun, so that upright things catch it too.
    float glint = smoothstep(0.9, 0.995, dot(normal, normalize(view + vec3(-0.7, 0.3, -0.2))));
    float rim = 1.0 - clamp(dot(normal, view), 0.0, 1.0);
    light += (glint * glint * 0.85 + rim * rim * rim * 0.3) * min(shine, 0.5);

    return dither(toDisplay(light));
}

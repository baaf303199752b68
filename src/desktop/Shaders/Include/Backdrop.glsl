// What has been drawn so far. Every draw call of a shader that includes this costs a copy of the viewport.
uniform sampler2D uBackdrop;

// The premultiplied colour behind this fragment, or so many pixels away from it.
vec4 backdrop(vec2 offset)
{
    vec4 clip = uWorldToClip * vec4(vPosition, 1.0);
    vec2 pixel = (clip.xy / clip.w * 0.5 + 0.5) * uViewportSize + offset;
    return textureLod(uBackdrop, clamp(pixel, vec2(0.5), uViewportSize - 0.5) / vec2(textureSize(uBackdrop, 0)), 0.0);
}

#include "Include/Sprites.glsl"

uniform sampler2D _MaskTex;

// The parts of the two textures that the sprite spans: scale in xy, offset in zw.
uniform vec4 _MainClip_ST = vec4(1.0, 1.0, 0.0, 0.0);
uniform vec4 _MaskTex_ST = vec4(1.0, 1.0, 0.0, 0.0);

vec4 clippedColor() { return sampleColor(_MainTex, tiled(vMainUV, _MainClip_ST)) * _Color * vColor; }

vec4 maskColor() { return sampleColor(_MaskTex, tiled(vUV, _MaskTex_ST)); }

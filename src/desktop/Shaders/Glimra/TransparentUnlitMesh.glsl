// One-sided, unlike a sprite: a mesh that wants both sides has triangles for both.
#include "Standard/Sprite.glsl"
#pragma cull back

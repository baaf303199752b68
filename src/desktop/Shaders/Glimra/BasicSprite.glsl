#include "Standard/Sprite.glsl"

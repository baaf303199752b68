// The recoloured sprite as a shadow: it can only darken what is behind it.
#include "Glimra/HSBSprite.glsl"
#pragma blend multiply

// The gradient as light, added to what is behind it.
#include "Glimra/Gradient_3Color.glsl"
#pragma blend additive

// Draws plainly: _Vector and _Data are accepted and have no effect.
#include "Standard/Sprite.glsl"

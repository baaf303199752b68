// Draws plainly: _Layer, _ColorEffects, _MoveEffects and _LerpColor are accepted and have no effect.
#include "Glimra/TransparentUnlitMesh.glsl"

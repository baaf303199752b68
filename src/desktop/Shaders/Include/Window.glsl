// The studio's window and its lamp, as wet things mirror them.

const vec3 TO_WINDOW = normalize(vec3(-0.58, 0.62, 0.44));
const vec3 TO_WINDOW_ON_TABLE = normalize(vec3(-0.72, 0.0, 0.7));
const vec3 WINDOW_RIGHT = normalize(vec3(TO_WINDOW.z, 0.0, -TO_WINDOW.x));
const vec3 WINDOW_UP = cross(TO_WINDOW, WINDOW_RIGHT);
const vec3 TO_LAMP = normalize(vec3(0.72, 0.0, -0.7));

// How much of the window lies in this direction, 0..1. A blur of 0 is as sharp as the pixels allow.
float windowIn(vec3 direction, float blur)
{
    const vec2 HALF_SIZE = vec2(0.62, 0.42);
    const float CORNER = 0.24;
    const float HALF_BAR = 0.028;

    vec2 place = vec2(dot(direction, WINDOW_RIGHT), dot(direction, WINDOW_UP)) / max(dot(direction, TO_WINDOW), 0.2);
    float softness = min(0.5 * (length(dFdx(place)) + length(dFdy(place))), 0.3) + blur * 0.2;
    float outside = length(max(abs(place) - HALF_SIZE + CORNER, 0.0)) - CORNER;
    float glass = clamp(0.5 - outside / softness, 0.0, 1.0) * step(0.2, dot(direction, TO_WINDOW));
    vec2 bars = clamp(0.5 + (HALF_BAR - abs(place)) / softness, 0.0, 1.0);

    // The view is brightest at the horizon, which a drop shows nearest to its edge.
    return glass * (1.0 - 0.7 * max(bars.x, bars.y)) * min(0.84 - 0.55 * place.y, 1.0);
}

float lampIn(vec3 direction) { return smoothstep(0.93, 0.985, dot(direction, TO_LAMP)); }

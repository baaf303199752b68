// The studio's window and its lamp, as wet things mirror them.

const vec3 TO_WINDOW = normalize(vec3(-0.56, 0.70, 0.36));
const vec3 TO_WINDOW_ON_TABLE = normalize(vec3(-0.6, 0.0, 0.8));
const vec3 WINDOW_RIGHT = normalize(vec3(TO_WINDOW.z, 0.0, -TO_WINDOW.x));
const vec3 WINDOW_UP = cross(WINDOW_RIGHT, TO_WINDOW);
const vec3 TO_LAMP = normalize(vec3(0.62, -0.12, -0.78));

// How much of four bright panes lies in this direction, 0..1. A blur of 0 is as sharp as the pixels allow.
float windowIn(vec3 direction, float blur)
{
    const vec2 PANE_CENTRE = vec2(0.29, 0.215);
    const vec2 PANE_CORE = vec2(0.19, 0.115);
    const float CORNER = 0.07;

    vec2 place = vec2(dot(direction, WINDOW_RIGHT), dot(direction, WINDOW_UP)) / max(dot(direction, TO_WINDOW), 0.2);
    float outside = length(max(abs(abs(place) - PANE_CENTRE) - PANE_CORE, 0.0)) - CORNER;
    float softness = min(0.5 * (length(dFdx(place)) + length(dFdy(place))), 0.25) + blur * 0.2;
    return clamp(0.5 - outside / softness, 0.0, 1.0) * step(0.2, dot(direction, TO_WINDOW));
}

float lampIn(vec3 direction) { return smoothstep(0.955, 0.985, dot(direction, TO_LAMP)); }

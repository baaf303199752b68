// A number from 0 to 1 that is fixed for each cell of a grid.
float cellNoise(vec2 cell)
{
    vec3 mixed = fract(cell.xyx * 0.1031);
    mixed += dot(mixed, mixed.yzx + 33.33);
    return fract((mixed.x + mixed.y) * mixed.z);
}

// The same, blended smoothly from cell to cell.
float smoothNoise(vec2 point)
{
    vec2 cell = floor(point);
    vec2 blend = smoothstep(0.0, 1.0, point - cell);
    return mix(
        mix(cellNoise(cell), cellNoise(cell + vec2(1.0, 0.0)), blend.x),
        mix(cellNoise(cell + vec2(0.0, 1.0)), cellNoise(cell + vec2(1.0, 1.0)), blend.x),
        blend.y);
}

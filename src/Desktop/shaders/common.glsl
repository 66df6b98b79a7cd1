#version 330

uniform mat4 model;
uniform mat4 viewProjection;
uniform vec3 eye;
uniform float time;
uniform vec3 lightDirection;
uniform vec3 keyLight;
uniform vec3 fillLight;
uniform vec3 rimLight;
uniform vec3 ambientLight;

// The light that a surface gets from the three-point rig.
vec3 diffuse(vec3 n)
{
    float facing = dot(n, -lightDirection);
    return ambientLight + keyLight * max(facing, 0.0) + fillLight * (0.5 - 0.5 * facing);
}

// The key light's gleam and the rim light, which depend on where the eye is.
vec3 sheen(vec3 n, vec3 position)
{
    vec3 toEye = normalize(eye - position);
    float edge = 1.0 - max(dot(n, toEye), 0.0);
    float gloss = max(dot(n, normalize(toEye - lightDirection)), 0.0);
    gloss *= gloss;
    gloss *= gloss;
    gloss *= gloss;
    gloss *= gloss;
    return keyLight * gloss * 0.18 + rimLight * edge * edge * edge * 0.8;
}

vec3 shade(vec3 albedo, vec3 normal, vec3 position)
{
    vec3 n = normalize(normal);
    return albedo * diffuse(n) + sheen(n, position) * (0.25 + albedo.g);
}

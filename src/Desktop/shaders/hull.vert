// Hulls are mostly flat faces, so they are lit at their corners.
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexUV;
layout(location = 2) in vec3 vertexNormal;

uniform float _Length = 1;

// The share of its life that the ship has left.
uniform float _DamageAmount = 1;

// For previewing damage on a ship that is in no battle: A darkens the plating and B dulls its sheen.
uniform float _DamageA = 0;
uniform float _DamageB = 0;

// From 0 to -1 the ship appears bow first, as it slides out of a warp plane; from 0 to 1 it vanishes into one.
uniform float _DisintegrateAmount = 0;

// The texture's coordinates, then how many ship lengths the point lies on the solid side of the warp plane.
out vec3 place;
out vec3 light;

void main()
{
    vec3 position = (model * vec4(vertexPosition, 1.0)).xyz;
    vec3 n = normalize(mat3(model) * vertexNormal);
    float beyondPlane = vertexPosition.z / _Length - 0.5 + abs(_DisintegrateAmount) * 1.04;
    place = vec3(vertexUV, abs(_DisintegrateAmount) < 0.005 ? 1.0 : -sign(_DisintegrateAmount) * beyondPlane);
    light = diffuse(n) * mix(0.8, 0.97, _DamageAmount * (1.0 - _DamageA)) + sheen(n, position) * 1.5 * (1.0 - _DamageB);
    gl_Position = viewProjection * vec4(position, 1.0);
}

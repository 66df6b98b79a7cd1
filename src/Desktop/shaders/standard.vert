layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexUV;
layout(location = 2) in vec3 vertexNormal;
layout(location = 3) in vec4 vertexColour;

uniform vec4 _MainTexTiling = vec4(1, 1, 0, 0);

out vec3 localPosition;
out vec3 worldPosition;
out vec3 normal;
out vec2 uv;
out vec4 colour;

void main()
{
    localPosition = vertexPosition;
    worldPosition = (model * vec4(vertexPosition, 1.0)).xyz;
    normal = mat3(model) * vertexNormal;
    uv = vertexUV * _MainTexTiling.xy + _MainTexTiling.zw;
    colour = vertexColour;
    gl_Position = viewProjection * vec4(worldPosition, 1.0);
}

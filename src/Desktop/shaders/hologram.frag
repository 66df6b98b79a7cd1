// A solid model in one colour, its form shown by light and edges.
uniform vec4 _Color = vec4(1);

in vec3 worldPosition;
in vec3 normal;
out vec4 pixel;

void main()
{
    vec3 n = normalize(normal);
    float edge = 1.0 - abs(dot(n, normalize(eye - worldPosition)));
    pixel = vec4(_Color.rgb * (0.22 + 0.42 * max(dot(n, -lightDirection), 0.0) + 0.75 * edge * edge), 1.0);
}

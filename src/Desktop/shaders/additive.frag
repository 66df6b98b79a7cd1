uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1);
uniform vec4 _TintColor = vec4(1);

in vec2 uv;
in vec4 colour;
out vec4 pixel;

void main()
{
    pixel = texture(_MainTex, uv) * colour * _Color * _TintColor;
}

// Light with a white core: the texture's alpha is its shape, and its red is how hot it burns there.
uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1);
uniform vec4 _TintColor = vec4(1);

in vec2 uv;
in vec4 colour;
out vec4 pixel;

void main()
{
    vec4 shape = texture(_MainTex, uv);
    vec4 tint = colour * _Color * _TintColor;
    float heat = shape.r * tint.a;
    pixel = vec4(tint.rgb * (1.0 + heat) + heat * heat, shape.a * tint.a);
}

// A rippling ghost of a shape, brightest where it turns away: a shield's bubble. The waves climb with the clock.
uniform vec4 _Color = vec4(1);
uniform vec4 _TintColor = vec4(1);
uniform float _Fill = 0.2;
uniform float _Ripple = 0.3;

in vec3 localPosition;
in vec3 worldPosition;
in vec3 normal;
out vec4 pixel;

void main()
{
    float edge = 1.0 - abs(dot(normalize(normal), normalize(eye - worldPosition)));
    float wave = abs(fract(localPosition.y * 3.0 + time * 0.6) - 0.5) * 2.0;
    wave *= wave;
    vec4 tint = _Color * _TintColor;
    pixel = vec4(tint.rgb, tint.a * (_Fill + edge * edge * (1.0 - _Fill) + _Ripple * wave * wave * (0.3 + edge)));
}

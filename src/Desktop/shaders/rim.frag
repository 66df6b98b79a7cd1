// A ghost of a shape, brightest where it turns away: selections and the preview's hologram. It reads no clock, so a
// still view of it can be kept.
uniform vec4 _Color = vec4(1);
uniform vec4 _TintColor = vec4(1);
uniform float _Fill = 0.2;

in vec3 worldPosition;
in vec3 normal;
out vec4 pixel;

void main()
{
    float edge = 1.0 - abs(dot(normalize(normal), normalize(eye - worldPosition)));
    vec4 tint = _Color * _TintColor;
    pixel = vec4(tint.rgb, tint.a * (_Fill + edge * edge * (1.0 - _Fill)));
}

// A ring on the battle plane: a crisp outer line and a wash that fades inward. u runs round from +z, v outward.
uniform vec4 _Color = vec4(1);
uniform float _Wash = 0.2;
uniform float _Dashes = 0;
uniform float _SectorAngle = 360;

in vec2 uv;
in vec3 localPosition;
out vec4 pixel;

void main()
{
    float pixelsIn = (1.0 - uv.y) / fwidth(uv.y);
    float line = clamp(1.7 - abs(pixelsIn - 1.7), 0.0, 1.0) * step(fract(uv.x * _Dashes + time * 0.3 * sign(_Dashes)), 0.65);
    float inside = 1.0;
    if (_SectorAngle < 360.0)
    {
        float halfAngle = radians(_SectorAngle) * 0.5;
        float margin = localPosition.z * sin(halfAngle) - abs(localPosition.x) * cos(halfAngle);
        float pixelsFromSide = margin / fwidth(margin);
        inside = clamp(pixelsFromSide, 0.0, 1.0);
        line = max(line, clamp(2.5 - pixelsFromSide, 0.0, 1.0));
    }

    pixel = vec4(_Color.rgb + line * 0.1, _Color.a * inside * (line + _Wash * uv.y * uv.y * min(pixelsIn, 1.0)));
}

uniform sampler2D _MainTex;

// The left, bottom, right and top of what is shown, and the width of its soft edges, in interface pixels.
uniform vec4 _Clip = vec4(-1e6, -1e6, 1e6, 1e6);
uniform vec4 _Softness = vec4(1);

in vec3 localPosition;
in vec2 uv;
in vec4 colour;
out vec4 pixel;

void main()
{
    vec2 inside = clamp(min(localPosition.xy - _Clip.xy, _Clip.zw - localPosition.xy) / _Softness.xy, 0.0, 1.0);
    pixel = texture(_MainTex, uv) * colour;
    pixel.a *= inside.x * inside.y;
}

// A ribbon with a bright spine and chevrons that flow along u.
uniform vec4 _Color = vec4(1);
uniform float _Chevrons = 12;

in vec2 uv;
in vec4 colour;
out vec4 pixel;

void main()
{
    float across = abs(uv.y - 0.5) * 2.0;
    float flow = fract(uv.x * _Chevrons + across * 0.18 - time * 1.2);
    float chevron = smoothstep(0.55, 0.92, flow) * smoothstep(1.0, 0.94, flow);
    vec4 tint = colour * _Color;
    pixel = vec4(tint.rgb, tint.a * (0.12 + 0.55 * smoothstep(0.36, 0.1, across) + 0.6 * chevron) * smoothstep(1.0, 0.75, across));
}

// An engine's cone of flame; u runs from the bell to the tip. The vertex colour's alpha scales the power, which lets the
// flames of ships at different speeds share a draw.
uniform vec4 _TintColor = vec4(1);
uniform float _Power = 0.4;
uniform float _DisintegrateAmount = 0;

in vec3 worldPosition;
in vec3 normal;
in vec2 uv;
in vec4 colour;
out vec4 pixel;

void main()
{
    float flicker = 1.0 + 0.07 * sin(time * 37.0 + worldPosition.x);
    float left = max(0.0, 1.0 - uv.x / (mix(0.4, 0.93, _Power * colour.a) * flicker));
    float thickness = abs(dot(normalize(normal), normalize(eye - worldPosition)));
    float heat = left * left * (0.25 + thickness);
    pixel = vec4(_TintColor.rgb + heat * heat * 0.6, heat * step(abs(_DisintegrateAmount), 0.005));
}

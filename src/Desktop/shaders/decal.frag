// A scar that spreads from its densest spots as the damage grows.
uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1);
uniform float _Damage = 0;
uniform float _Smoulder = 0;

in vec3 worldPosition;
in vec2 uv;
out vec4 pixel;

void main()
{
    vec4 scar = texture(_MainTex, uv);
    float cover = clamp((mix(scar.a, scar.r * scar.a * 0.6, _Smoulder) - 0.8 + mix(0.75, 0.5, _Smoulder) * _Damage) * 3.0, 0.0, 1.0);
    float flicker = 1.0 + _Smoulder * (cover * cover * 0.4 + 0.25 * sin(time * 9.0 + worldPosition.x * 0.5));
    pixel = vec4(_Color.rgb * flicker, _Color.a * cover);
}

// A ship's plating. What the texture's alpha lacks of 1 is glow.
uniform sampler2D _MainTex;
uniform vec4 _EdgeColor = vec4(1);
uniform float _Length = 1;

// The share of its life that the ship has left.
uniform float _DamageAmount = 1;

// From 0 to -1 the ship appears bow first, as it slides out of a warp plane; from 0 to 1 it vanishes into one.
uniform float _DisintegrateAmount = 0;

in vec3 localPosition;
in vec3 worldPosition;
in vec3 normal;
in vec2 uv;
out vec4 pixel;

void main()
{
    float beyondPlane = localPosition.z / _Length - 0.5 + abs(_DisintegrateAmount) * 1.04;
    float solid = abs(_DisintegrateAmount) < 0.005 ? 1.0 : -sign(_DisintegrateAmount) * beyondPlane;
    if (solid < 0.0)
    {
        discard;
    }

    vec4 surface = texture(_MainTex, uv);
    vec3 plating = shade(surface.rgb * mix(0.6, 1.0, _DamageAmount), normal, worldPosition);
    vec3 lit = mix(surface.rgb * mix(0.6, 1.15, _DamageAmount), plating, surface.a);
    float heat = max(0.0, 1.0 - solid * 7.0);
    pixel = vec4(lit + (_EdgeColor.rgb + heat * heat) * heat, 1.0);
}

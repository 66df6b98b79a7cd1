// A ship's plating. What the texture's alpha lacks of 1 is glow.
uniform sampler2D _MainTex;
uniform vec4 _EdgeColor = vec4(1);

in vec3 place;
in vec3 light;
out vec4 pixel;

void main()
{
    if (place.z < 0.0)
    {
        discard;
    }

    vec4 surface = texture(_MainTex, place.xy);
    float heat = max(0.0, 1.0 - place.z * 7.0);
    pixel = vec4(surface.rgb * mix(vec3(1.15), light, surface.a) + (_EdgeColor.rgb + heat * heat) * heat, 1.0);
}

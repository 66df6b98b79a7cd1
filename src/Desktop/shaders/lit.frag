// The vertex colour is the albedo; what its alpha lacks of 1 is glow.
uniform vec4 _Color = vec4(1);

in vec3 worldPosition;
in vec3 normal;
in vec4 colour;
out vec4 pixel;

void main()
{
    vec3 albedo = colour.rgb * _Color.rgb;
    pixel = vec4(mix(albedo, shade(albedo, normal, worldPosition), colour.a), _Color.a);
}

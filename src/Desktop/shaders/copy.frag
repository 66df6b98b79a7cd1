// Copies a picture of the screen's size pixel for pixel, without filtering.
uniform sampler2D _MainTex;

out vec4 pixel;

void main()
{
    pixel = texelFetch(_MainTex, ivec2(gl_FragCoord.xy), 0);
}

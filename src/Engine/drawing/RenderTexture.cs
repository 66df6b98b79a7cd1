namespace Velkaris.Engine;

/// <summary>A texture that a camera draws into.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height) => (Width, Height) = (width, height);
}

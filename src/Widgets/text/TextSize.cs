namespace Velkaris.Widgets;

/// <summary>The theme's text sizes in interface pixels. Any other whole number may be used as well.</summary>
public enum TextSize
{
    Small = 15,
    Body = 18,
    Heading = 22,
    Title = 32,
}

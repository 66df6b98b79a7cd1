/*
 * Shows the textures of one resource folder in turn, each scaled to fit the parent widget and
 * timed by a countdown in the update. Show sets the picture and restarts the countdown; after the
 * last picture, over stops the updates and LogoManager is told.
 */
namespace Velkaris.Game.Screens;

/// <summary>The publisher's splash: each picture of a folder for a second, then a report to <see cref="LogoManager"/>.</summary>
public sealed class Logo : Behaviour
{
    private const string Folder = "Q_Logo";
    private const float const_time = 1;

    public Picture? image;

    private Texture[] logo_sprites = [];
    private int sprite_index;
    private float play_time;
    private bool over;

    protected override void OnStart()
    {
        logo_sprites = Resources.LoadAll<Texture>(Folder);
        over = image is null || logo_sprites.Length == 0;
        if (!over)
        {
            Show(logo_sprites[0]);
        }
    }

    protected override void OnUpdate()
    {
        if (over || (play_time -= Time.Delta) > 0)
        {
            return;
        }

        // With two pictures, the first expiry gives index 1 and shows the second; the next gives
        // 2, the length, and ends the splash.
        over = ++sprite_index == logo_sprites.Length;
        if (over)
        {
            LogoManager.NotifyLogoPlayOver();
        }
        else
        {
            Show(logo_sprites[sprite_index]);
        }
    }

    private void Show(Texture picture)
    {
        var screen = image!.Node.Parent!.Get<Widget>()!;
        // Pictures only shrink, keeping their proportions: 1600 by 900 on an 800 by 600 screen
        // gives min(1, 0.5, 0.67), so 800 by 450.
        var shrink = MathF.Min(1, MathF.Min(screen.Width / picture.Width, screen.Height / picture.Height));
        (image.Texture, image.Width, image.Height) = (picture, picture.Width * shrink, picture.Height * shrink);
        play_time = const_time;
    }
}

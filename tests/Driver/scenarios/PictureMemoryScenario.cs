using System.Runtime.InteropServices;

namespace Velkaris.Driver;

/// <summary>
/// A large picture's copy in video memory is a block of its own in the C library's heap, which goes back to the system
/// whole once the picture has gone unused, even after many pictures have come and gone before it.
/// </summary>
public sealed partial class PictureMemoryScenario : Scenario
{
    // More than the video memory's copies wait before an unused one is freed.
    private const int DrawsUntilFreed = 700;

    // The largest level of a loading picture; other blocks come and go meanwhile, by much less.
    private const int Copy = 1280 * 720 * 4;
    private const int Noise = Copy / 4;

    public override SuiteRuns InSuite => SuiteRuns.Window;

    public override string StartScene => "RenderTest";

    public override void Play(Session game)
    {
        game.Check(game.Window is not null, "this scenario needs --window");
        game.Seconds(1);
        foreach (var name in (string[])["Loading1", "Title"])
        {
            var before = HeapInfo();
            var root = Resources.Load<Node>("prefabs/theme/root")!.Clone();
            var picture = new Node("Picture", root).Add<Picture>();
            (picture.At, picture.Texture) = ("fill", Resources.Load<Texture>("Textures/UI/" + name));
            game.Frames();
            Draw(game, 2);
            var shown = HeapInfo();
            game.Check(shown.Mapped >= before.Mapped + Copy, $"the copy of {name} is mapped on its own");

            root.DestroyNow();
            Draw(game, DrawsUntilFreed);
            var gone = HeapInfo();
            game.Check(gone.Mapped <= before.Mapped + Noise, $"the copy of {name} is given back when unused");
            game.Check(gone.Free <= before.Free + Noise, $"the heap keeps no hole where {name} was");
        }
    }

    private static void Draw(Session game, int times)
    {
        for (var i = 0; i < times; i++)
        {
            game.Window!.Draw();
            game.Window.Present();
        }
    }

    private static (nuint Mapped, nuint Free) HeapInfo()
    {
        var info = MallInfo();
        return (info.MappedBytes, info.FreeBytes);
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapFigures MallInfo();

    [StructLayout(LayoutKind.Sequential)]
    private struct HeapFigures
    {
        public nuint Arena;
        public nuint FreeChunks;
        public nuint FastChunks;
        public nuint MappedChunks;
        public nuint MappedBytes;
        public nuint Unused;
        public nuint FastBytes;
        public nuint UsedBytes;
        public nuint FreeBytes;
        public nuint TopBytes;
    }
}

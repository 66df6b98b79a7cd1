/*
 * Measures the bare engine without booting the game: the median frame time, the bytes allocated
 * per frame, and how the time grows with ten times the objects. Populate builds the world, and
 * Frame steps it after a warm-up. The small world's median is the divisor for the last row, so it
 * has to be taken before that world is destroyed.
 */
using Velkaris.Driver;

namespace Velkaris.Bench;

/// <summary>A frame of 2,000 turning objects, 500 of them flying trigger volumes that keep meeting one another.</summary>
public sealed class EngineBenchmark : Benchmark
{
    private const int Objects = 2000;
    private const int Runs = 300;

    public override IEnumerable<Row> Measure(Session game)
    {
        App.TargetFrameRate = 30;
        var world = Populate(1);
        WarmUp(Frame);
        var small = MedianMilliseconds(Runs, Frame);
        yield return new("engine.frame_ms", small, "ms", 1);
        // The total of 300 frames is averaged, so a single stray allocation of 300 bytes shows as
        // 1.
        yield return new("engine.alloc_bytes", AllocatedBytes(() => FrameLoop.Run(Runs)) / (double)Runs, "bytes", 0);

        // Without this the second world would hold 22,000 objects instead of 20,000.
        Array.ForEach(world, node => node.DestroyNow());
        Populate(10);
        WarmUp(Frame);
        yield return new("engine.scale_x10", MedianMilliseconds(Runs, Frame) / small, "times", 15);
    }

    private static void Frame() => FrameLoop.Run();

    private static Node[] Populate(int factor) => [.. Enumerable.Range(0, Objects * factor).Select(index =>
    {
        // The side grows with the square root so that the density stays the same: factor 10 gives
        // a half side of about 3162, ten times the area for ten times the objects.
        var half = 1000 * MathF.Sqrt(factor);
        var node = new Node { Position = new Vector3(Dice.Play.Range(-half, half), 0, Dice.Play.Range(-half, half)) };
        node.EulerAngles = new Vector3(0, Dice.Play.Range(0f, 360f), 0);
        node.Add<Circler>();
        // Indices 0, 4, 8 and so on get a volume, 500 of every 2,000.
        if (index % 4 == 0)
        {
            node.Add<Body>();
            node.Add<BoxVolume>().Size = new Vector3(10, 10, 30);
        }

        return node;
    })];

    private sealed class Circler : Behaviour
    {
        private static readonly Quaternion Turn = Quaternion.Euler(0, 1, 0);

        public int Contacts { get; private set; }

        protected override void OnUpdate()
        {
            // One degree a frame closes a circle in 360 frames, so objects stay near their start
            // instead of scattering.
            Node.LocalRotation *= Turn;
            Node.LocalPosition += Node.LocalRotation * Vector3.Forward * 40 * Time.Delta;
        }

        protected override void OnTriggerEnter(Volume other) => Contacts++;
    }
}

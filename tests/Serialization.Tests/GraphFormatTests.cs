/*
 * Tests a reader and writer of .NET's binary object graphs (NRBF) that takes only registered
 * types. Graphs from the sample classes below are written and read back, while other streams are
 * assembled record by record to reach cases that the writer does not produce. Damaged or unwelcome
 * input must end in a GraphException, not in another exception, a huge allocation or a stack
 * overflow.
 */
using System.Formats.Nrbf;

namespace Velkaris.Serialization.Tests;

public class GraphFormatTests
{
    /// <summary>
    /// Shared by the tests for reading; it must also understand streams written in the other member
    /// order.
    /// </summary>
    private static readonly GraphFormat Format = FormatOf(MemberOrder.BaseFirst);

    public enum Mood
    {
        Calm,
        Angry = 7,
    }

    [Theory]
    [InlineData(MemberOrder.BaseFirst)]
    [InlineData(MemberOrder.OwnFirst)]
    public void A_graph_round_trips_with_its_sharing_and_ignores_trailing_bytes(MemberOrder order)
    {
        // The three extra bytes follow the end record and must not disturb the read.
        var copy = Format.Read<Ship>([.. FormatOf(order).ToBytes(Sample()), 1, 2, 3]);

        Assert.Equal((42, "Kestrel 隼", Mood.Angry, (object)1.5f), (copy.Secret, copy.Name, copy.Mood, copy.Boxed));
        Assert.Equal([9, 2], copy.Scores.Keys);
        Assert.Equal(5L, copy.Scores[9]["x"]);
        Assert.Equal([Mood.Angry, Mood.Calm], copy.Moods);
        Assert.Equal(new[] { "a", null, "a" }, copy.Tags);
        Assert.Equal([[1, 2], []], copy.Grid);
        Assert.Equal(new Vector2(1, 2), copy.Position);
        // The ship points to itself and lists one crate twice, so identity has to survive, not
        // just equal values.
        Assert.Same(copy, copy.Next);
        Assert.Same(copy.Cargo[0], copy.Cargo[2]);
        Assert.Null(copy.Cargo[1]);
        Assert.Null(copy.Cache);
    }

    /// <summary>
    /// With the class's own members first, the private field of the base carries its class name as
    /// a prefix; with the base first, it does not.
    /// </summary>
    [Theory]
    [InlineData(MemberOrder.BaseFirst, "_secret Next Name")]
    [InlineData(MemberOrder.OwnFirst, "Name Thing+_secret Next")]
    public void Members_are_written_in_the_chosen_order(MemberOrder order, string expected)
    {
        // The platform's own decoder reads the names, so the writer is not judged by its own
        // reader.
        var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(FormatOf(order).ToBytes(new Crate())));

        Assert.Equal(("Test.Crate", expected), (record.TypeName.FullName, string.Join(' ', record.MemberNames)));
    }

    [Fact]
    public void A_hand_assembled_stream_with_forward_references_and_spare_capacity_is_read()
    {
        // Object 1, the ship, refers to list 3 and that to array 4, each before it is defined, and
        // the array's first slot points back to the ship. The array has 4 slots, one reference and
        // a run of 3 nulls, but the list's size is 1, so only one item may appear. The field's
        // prefix names a class other than Thing and must still match.
        var bytes = Assemble(
            (byte)5, 1, "Test.Ship", 2, "Cargo", "Other+_secret", (byte)3, (byte)0, "List", (byte)8, 2, (byte)9, 3, 77,
            (byte)4, 3, "List", 3, "_items", "_size", "_version", (byte)5, (byte)0, (byte)0, (byte)8, (byte)8, (byte)9, 4, 1, 0,
            (byte)16, 4, 4, (byte)9, 1, (byte)13, (byte)3);

        var ship = Format.Read<Ship>(bytes);

        Assert.Equal(77, ship.Secret);
        Assert.Same(ship, Assert.Single(ship.Cargo));
    }

    [Fact]
    public void Hostile_streams_are_refused_without_large_allocations()
    {
        // In order: a type that is not registered, an unknown member, a huge member count, two
        // huge arrays with hardly any data behind them, and no bytes at all.
        byte[][] streams =
        [
            Assemble((byte)5, 1, "System.IO.FileInfo", 0, 2),
            Assemble((byte)5, 1, "Test.Ship", 1, "Unknown", (byte)0, (byte)8, 2, 0),
            Assemble((byte)5, 1, "Test.Ship", int.MaxValue),
            Assemble((byte)15, 1, int.MaxValue / 8, (byte)8, 0),
            Assemble((byte)16, 1, 2_000_000_000, (byte)14, 2_000_000_000),
            [],
        ];
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.All(streams, stream => Assert.Throws<GraphException>(() => Format.Read<object>(stream)));
        // Arrays of the claimed lengths would need far more than this, so a length may not be
        // trusted before its data arrives.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4_000_000);
        // The writer keeps the same rule: an object field cannot carry a type that was not
        // registered.
        Assert.Throws<GraphException>(() => Format.ToBytes(new Ship { Boxed = new Uri("http://example.org") }));
    }

    [Fact]
    public void Every_truncation_and_bit_flip_gives_an_error_or_a_graph()
    {
        var bytes = Format.ToBytes(Sample());
        for (var i = 0; i < bytes.Length; i++)
        {
            // The end record is the last thing written, so each shorter prefix is incomplete and
            // must fail.
            Assert.Throws<GraphException>(() => Format.Read<Ship>(bytes[..i]));
            for (var bit = 0; bit < 8; bit++)
            {
                byte[] damaged = [.. bytes];
                damaged[i] ^= (byte)(1 << bit);
                // A flipped bit may merely change a number or a letter, so a readable graph is
                // allowed here, but no other kind of exception.
                Assert.True(Record.Exception(() => Format.Read<Ship>(damaged)) is null or GraphException);
            }
        }
    }

    /// <summary>
    /// Following Next by recursion would go 100,000 calls deep, and a stack overflow in .NET ends
    /// the process instead of failing the test.
    /// </summary>
    [Fact]
    public void A_very_long_chain_costs_no_stack()
    {
        Thing chain = new Crate();
        for (var i = 0; i < 100_000; i++)
        {
            chain = new Crate { Next = chain };
        }

        Assert.NotSame(chain.Next, Format.Clone(chain).Next);
    }

    private static GraphFormat FormatOf(MemberOrder order) =>
        new GraphFormat(order).Add<Ship>("Test.Ship").Add<Crate>("Test.Crate").Add<Vector2>();

    private static Ship Sample()
    {
        var crate = new Crate();
        var ship = new Ship
        {
            Secret = 42,
            Name = "Kestrel 隼",
            Mood = Mood.Angry,
            Boxed = 1.5f,
            Scores = new() { [9] = new() { ["x"] = 5 }, [2] = [] },
            Moods = [Mood.Angry, Mood.Calm],
            Tags = ["a", null, "a"],
            Grid = [[1, 2], []],
            Position = new(1, 2),
            Cargo = [crate, null, crate],
            Cache = "dropped",
        };
        // Set after construction, as the initialiser cannot refer to the ship it is making.
        ship.Next = ship;
        return ship;
    }

    /// <summary>A header and one library with id 2, then the given bytes, integers and texts, then the end record.</summary>
    private static byte[] Assemble(params object[] body)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        foreach (var part in (object[])[(byte)0, 1, -1, 1, 0, (byte)12, 2, "Elsewhere", .. body, (byte)11])
        {
            // The dynamic cast picks the writer's overload by each value's runtime type: a byte
            // takes one byte, an int four, and a text gets its length in front. The casts to byte
            // in the callers therefore matter.
            writer.Write((dynamic)part);
        }

        return stream.ToArray();
    }

    public class Thing
    {
        /// <summary>
        /// Private and declared in the base class, which makes it the field whose written name
        /// depends on the member order.
        /// </summary>
        private int _secret;

        public Thing? Next { get; set; }

        public int Secret { get => _secret; set => _secret = value; }
    }

    public sealed class Crate : Thing
    {
        public string? Name;
    }

    public sealed class Ship : Thing
    {
        public string? Name;
        public Mood Mood;
        public object? Boxed;
        public Dictionary<int, Dictionary<string, long>> Scores = [];
        public Mood[] Moods = [];
        public string?[] Tags = [];
        public int[][] Grid = [];
        public Vector2 Position;
        public List<Thing?> Cargo = [];

        /// <summary>
        /// Left out of the stream, so the copy has null although the sample sets a text.
        /// </summary>
        [NotStored]
        public string? Cache { get; set; }
    }
}

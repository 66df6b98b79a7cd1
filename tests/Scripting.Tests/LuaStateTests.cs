/*
 * Exercises the bridge between Lua scripts and .NET objects: calls, conversions, errors,
 * references and memory. The constructor builds a host whose callbacks write to lists and whose
 * scripts come from a dictionary, catalogues the sample types at the end of the class, and opens a
 * state with a global named ship. Tests then run Lua text and look at the results, the lists and
 * the state's counters. The host must have its catalogue before the state is made from it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using ProtoBuf;

namespace Velkaris.Scripting.Tests;

public sealed class LuaStateTests : IDisposable
{
    private readonly List<string> _errors = [];
    private readonly List<string> _damaged = [];
    private readonly List<string> _missing = [];
    /// <summary>
    /// Script sources by name; a name that is absent here is a missing script.
    /// </summary>
    private readonly Dictionary<string, string> _files = [];
    private readonly ScriptHost _host;
    private readonly LuaState _lua;

    public LuaStateTests()
    {
        _host = new ScriptHost
        {
            LogError = _errors.Add,
            ReportDamaged = (name, message) => _damaged.Add($"{name} {message}"),
            ReportMissing = _missing.Add,
            FindScript = name => _files.TryGetValue(name, out var code) ? Encoding.UTF8.GetBytes(code) : null,
            IsGone = value => value is Ship { Sunk: true },
        };
        // Only the members listed here are open to scripts. Hull is catalogued but not imported
        // below, which a test of the inherited Armour relies on.
        _host.Catalog.Class<Hull>("Fleet.Hull", "Armour");
        _host.Catalog.Class<Ship>("Fleet.Ship", "Built Sunk Size Position Cargo Pick Greet Sum Relay Map Echo Fail TryHalve");
        _host.Catalog.Class<Size>("Fleet.Size");
        _host.Catalog.Class(typeof(Math), "Maths", "Abs");
        _host.Catalog.Value<Vector3>("Vector3", "x", "y", "z");
        _host.Catalog.Records([typeof(Order)]);
        _lua = new LuaState(_host);
        // Nowhere is in no catalogue, and importing it must log nothing, as tests that expect an
        // empty error list run after this.
        _lua.DoString("import 'Fleet.Ship' import 'Fleet_Size' import 'Nowhere' ship = Fleet.Ship.New()");
    }

    /// <summary>
    /// The gap before 5 shows that the number crosses the bridge, not the position in the enum.
    /// </summary>
    public enum Size
    {
        Small,
        Large = 5,
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// Some results traced: the list counts from 0, so Cargo gives 4 + 7 + a length of 3 = 14. The
    /// loop adds the 4 characters of "hi x" 3000 times and a Size of 0, then 6 for "hi all", making
    /// 12006. In the protobuf case, 8 is the tag of field 1 as a varint, and 150 is stored as the
    /// bytes 150 and 1.
    /// </summary>
    [Theory]
    [InlineData("return ship:Pick(2) .. ship:Pick(2.5) .. ship:Pick('a') .. ship:Pick(nil, 1)", "intfloattextpair")]
    [InlineData("return ship:Greet() .. ship:Greet('you')", "hi allhi you")]
    [InlineData("return Fleet.Ship.Sum(1, 2, 3) + Fleet.Ship.Sum()", 6.0)]
    [InlineData("Fleet.Ship.Built = 9 return Fleet.Ship.Built", 9.0)]
    [InlineData("ship.Size = Fleet.Size.IntToEnum(5) return ship.Size == Fleet.Size.Large and ship.Size.value", 5.0)]
    [InlineData("ship.Position = ship.Position + Vector3.New(1, 2, 3) * 2 return ship.Position.z", 6.0)]
    [InlineData("ship.Cargo = { 4, 5 } ship.Cargo[1] = 7 ship.Cargo:Add(1) return ship.Cargo[0] + ship.Cargo[1] + #ship.Cargo", 14.0)]
    [InlineData("return ship:Map(function(n) return n * 2 end)", 42.0)]
    [InlineData("return ship:Echo('a\\0\\255') == 'a\\0\\255'", true)]
    [InlineData("return select(2, ship:TryHalve(8))", 4.0)]
    [InlineData("local before = pcall(function() return ship.Armour end) import 'Fleet.Hull' return not before and ship.Armour", 3.0)]
    [InlineData("return coroutine.wrap(function() return ship:Map(function(n) return ship.Size.value + n end) end)()", 21.0)]
    [InlineData("return json.encode(json.decode('{\"b\":[1,2.5,true],\"a\":\"x\",\"c\":null}'))", "{\"a\":\"x\",\"b\":[1,2.5,true]}")]
    [InlineData("return protobuf.encode('Order', { id = 150 }) == '\\8\\150\\1'", true)]
    [InlineData("return protobuf.decode('Order', protobuf.encode('Order', { parts = { { id = -7 } } })).parts[1].id", -7.0)]
    [InlineData("local n = 0 for i = 1, 3000 do n = n + #ship:Greet('x') + ship.Size.value end return n + #ship:Greet()", 12006.0)]
    [InlineData("return bit.band(6, 3)", 2.0)]
    [InlineData("return io or os or debug or pcall(require, 'ffi')", false)]
    public void Values_and_calls_cross_the_bridge(string code, object expected)
    {
        var results = _lua.DoString(code);

        Assert.Empty(_errors);
        // Lua numbers come back as doubles, hence expected values such as 6.0 even where the
        // member returns an int.
        Assert.Equal(expected, results[0]);
    }

    /// <summary>
    /// In the recursive case, adding 1 to the result keeps it from being a tail call, which would
    /// reuse its frame and never fill the stack.
    /// </summary>
    [Theory]
    [InlineData("ship:Greet({})", "invalid arguments to method: Fleet.Ship.Greet")]
    [InlineData("local _ = Fleet.Ship.Size", "unknown member name Size")]
    [InlineData("local _ = ship.Hidden", "unknown member name Hidden")]
    [InlineData("Fleet.Ship.Greet(nil)", "attempt to index Greet on a nil value")]
    [InlineData("ship.Sunk = true local _ = ship.Size", "attempt to index Size on a nil value")]
    [InlineData("import 'Maths' Maths.New()", "Maths class does not have a constructor function")]
    [InlineData("ship:Fail()", "System.InvalidOperationException: reactor")]
    [InlineData("local _ = ship.Cargo[0]", "index 0 is outside a list of 0")]
    [InlineData("protobuf.encode('Order', { typo = 1 })", "Order has no field typo")]
    [InlineData("local function dive() ship:Greet() return 1 + dive() end dive()", "stack overflow")]
    [InlineData("x = = 1", "unexpected symbol")]
    public void Errors_are_logged_with_file_and_line(string code, string message)
    {
        _files["View/Bad"] = "\n" + code;
        _lua.DoFile("View/Bad");

        Assert.Contains(message, Assert.Single(_errors));
        Assert.Contains("View/Bad:2:", _errors[0]);
        // A failed run must also take its values off the Lua stack, or they would pile up over
        // many calls.
        Assert.Equal(0, _lua.StackSize);
    }

    [Fact]
    public void A_script_file_that_does_not_compile_or_is_not_there_is_reported_whether_it_is_run_or_required()
    {
        _files["View/Bad"] = "\nx = = 1";
        _files["Lib.Bad"] = "local = 2";
        _lua.DoFile("View/Bad");
        _lua.DoString("pcall(require, 'Lib.Bad')");
        // This text belongs to no script file, so its error must appear in neither of the two
        // lists.
        _lua.DoString("y = = 1");
        _lua.DoFile("View/Gone");
        _lua.DoString("pcall(require, 'Lib.Gone')");

        // The compiler's message, as the script that asked would receive it.
        Assert.Equal(["View/Bad View/Bad:2:", "Lib.Bad Lib.Bad:1:"], _damaged.Select(report => report[..(report.IndexOf(':') + 3)]));
        Assert.Equal(["View/Gone", "Lib.Gone"], _missing);
    }

    [Fact]
    public void Globals_are_reached_by_dotted_name_and_missing_ones_are_quiet()
    {
        _files["Tools"] = "return { swap = function(a, b, c) return c, b, a end }";
        _lua.DoString("Deep = { Tools = require 'Tools' }");
        // The tables New and Table do not exist yet and are made on the way to the value.
        _lua.SetGlobal("New.Table.value", 3);

        // The arguments a, nil and 3 come back reversed, which shows that a nil in the middle
        // keeps its place.
        Assert.Equal([3.0, null, "a"], _lua.Call("Deep.Tools.swap", "a", null, _lua.GetGlobal("New.Table.value")));
        Assert.Null(_lua.Call("Deep.Nothing.here"));
        Assert.Empty(_errors);
        // A second state shares the host and its catalogue but has globals of its own.
        using var other = new LuaState(_host);
        Assert.Null(other.GetGlobal("Deep"));
    }

    [Fact]
    public void References_compare_by_identity_and_survive_double_release()
    {
        _lua.DoString("function f() return 1 end");
        // Two separate references to one function: equal, yet each is released by itself.
        var (first, second) = (_lua.GetFunction("f")!, _lua.GetFunction("f")!);
        Assert.True(first == second);

        first.Dispose();
        // The second release must do nothing, or it could free the function that the other
        // reference still holds.
        first.Dispose();

        Assert.Empty(first.Call());
        Assert.Equal([1.0], second.Call());
        // A reference that outlives its state returns nothing when called. The test class disposes
        // the state again afterwards, so that must be harmless too.
        _lua.Dispose();
        Assert.Empty(second.Call());
    }

    [Fact]
    public void A_host_object_keeps_its_identity_until_the_scripts_drop_it()
    {
        var hull = new Hull();
        // Taken after the constructor, so the ship that it lent is already counted.
        var before = _lua.LentObjectCount;
        _lua.SetGlobal("a", hull);
        _lua.SetGlobal("b", hull);
        // Raw equality skips metamethods, so both globals must hold the very same Lua value.
        // Clearing them in the chunk leaves the hull for the collector.
        Assert.Equal([true], _lua.DoString("local same = rawequal(a, b) a, b = nil return same"));

        _lua.CollectGarbage();

        Assert.Equal(before, _lua.LentObjectCount);
    }

    [Fact]
    public void Endless_recursion_through_the_host_is_stopped()
    {
        // Each round passes through .NET and back into Lua, so the nesting grows on both sides,
        // and the failure must still be logged just once.
        _lua.DoString("function again() ship:Relay(again) end again()");

        Assert.Contains("stack overflow", Assert.Single(_errors));
    }

    [Fact]
    public void Nested_failures_leave_the_stack_balanced_and_memory_flat()
    {
        // Depth 3 puts three host calls between the error and the outermost call; the message may
        // be logged only there, not at each level.
        _lua.DoString("function dive(n) if n == 0 then error('bottom') end ship:Relay(function() dive(n - 1) end) end");
        int MemoryAfter(int rounds)
        {
            for (var i = 0; i < rounds; i++)
            {
                _lua.Call("dive", 3);
                Assert.Contains("bottom", Assert.Single(_errors));
                _errors.Clear();
            }

            // Finalisers run before Lua collects, so that whatever they release can go in the same
            // pass.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            _lua.CollectGarbage();
            return _lua.MemoryKilobytes;
        }

        // The first batch absorbs one-off growth; a leak per round would push the equal second
        // batch past twice its level.
        var warm = MemoryAfter(100_000);

        Assert.InRange(MemoryAfter(100_000), 0, warm * 2);
        Assert.Equal(0, _lua.StackSize);
    }

    public class Hull
    {
        public int Armour = 3;
    }

    public sealed class Ship : Hull
    {
        public static int Built;
        public bool Sunk;
        /// <summary>
        /// Public, but left out of the catalogue's list, so scripts must fail to find it.
        /// </summary>
        public int Hidden;
        public List<int> Cargo = [];

        public Size Size { get; set; }

        public Vector3 Position { get; set; }

        public static int Sum(params int[] numbers) => numbers.Sum();

        /// <summary>
        /// The overloads are told apart by whether the number is whole, by its type and by the
        /// argument count: 2 picks int, 2.5 float, and nil with 1 the pair.
        /// </summary>
        public string Pick(float value) => "float";

        public string Pick(int value) => "int";

        public string Pick(string value) => "text";

        public string Pick(string? value, int other) => "pair";

        public string Greet(string whom = "all") => "hi " + whom;

        public void Relay(Action action) => action();

        public int Map(Func<int, int> map) => map(21);

        /// <summary>
        /// Passes raw bytes, so a zero and a 255, which is not valid UTF-8, must survive the trip.
        /// </summary>
        public LuaStringBuffer Echo(LuaStringBuffer bytes) => bytes;

        public void Fail() => throw new InvalidOperationException("reactor");

        /// <summary>
        /// True for even numbers: 8 gives true and 4, while 7 gives false and 3. Scripts receive
        /// the out value as a second result.
        /// </summary>
        public bool TryHalve(int value, out int half) => (half = value / 2) * 2 == value;
    }

    [ProtoContract]
    public sealed class Order
    {
        [ProtoMember(1)]
        [SuppressMessage("Style", "IDE1006", Justification = "Spelt as the game's records are.")]
        public int id { get; set; }

        [ProtoMember(2)]
        [SuppressMessage("Style", "IDE1006", Justification = "Spelt as the game's records are.")]
        public List<Order> parts { get; } = [];
    }
}

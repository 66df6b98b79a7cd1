/*
 * Loads XML templates from the scratch content folder, clones them into live nodes and checks the
 * values, references, errors and animation that result. Text files go through WriteContent, which
 * also makes Resources forget what it had read, and are then loaded by a name relative to
 * resources. Gadget and Slot supply the kinds of member that templates and clones must tell apart:
 * public, private but marked, transient, references and lists. Probe answers the calls named in
 * press and in clip events.
 */
namespace Velkaris.Engine.Tests;

public sealed class TemplateTests : World
{
    /// <summary>
    /// The parameter feeds only the root's gadget; the bulb's 7 is fixed. Bulb is referred to
    /// twice, once as a Gadget and once as a Node, before the child of that name appears, so both
    /// references point forward.
    /// </summary>
    private const string Lamp = """
        <Node layer="UI">
          <Param name="power" default="1" />
          <Gadget power="{power}" other="Bulb" press="Note(pressed)">
            <Slots><Slot Target="Bulb" /></Slots>
          </Gadget>
          <Probe />
          <Node name="Bulb" position="0,1,0"><Gadget power="7" /></Node>
        </Node>
        """;

    [Fact]
    public void A_template_builds_on_another_and_overrides_it()
    {
        WriteContent("resources/Parts/Lamp.xml", Lamp);
        WriteContent("resources/room.xml", """
            <Node>
              <Node name="Left" use="parts/lamp" power="3"><Node name="Bulb"><Gadget secret="5" /></Node></Node>
              <Node name="Right" use="parts/lamp" layer="Guild" />
            </Node>
            """);
        // Asks for room.xml in another letter case and with its extension; the use of parts/lamp
        // likewise finds Parts/Lamp.xml.
        var room = Resources.Load<Node>("ROOM.xml")!.Clone();
        var bulb = room.Find("Left/Bulb")!;
        // In tree order: Left with the 3 it gives, its bulb, Right with the default 1, its bulb.
        Assert.Equal([3, 7, 1, 7], room.GetAllInChildren<Gadget>().Select(gadget => gadget.Power));
        // The inner Bulb merges by name into the template's own: it adds the secret and keeps
        // power 7 and height 1. The 5 also shows that a private marked field is filled before
        // OnCreate.
        Assert.Equal((5, 1f), (bulb.Get<Gadget>()!.SecretAtCreation, bulb.Position.Y));
        // A node's layer passes down to its children, and one given at the use wins over the
        // template's.
        Assert.Equal(["UI", "Guild"], new[] { bulb, room.Find("Right/Bulb")! }.Select(node => Layers.NameOf(node.Layer)));
    }

    [Fact]
    public void Every_use_of_a_template_gets_its_own_values_and_an_edited_template_is_read_again()
    {
        WriteContent("resources/Parts/Lamp.xml", Lamp);
        WriteContent("resources/shade.xml", """
            <Node>
              <Param name="glow" default="2" />
              <Param name="tint" default="#0000FF" />
              <MeshRenderer mesh="cube"><SharedMaterial _Color="{tint}" /></MeshRenderer>
              <Node name="Inner" use="parts/lamp" power="{glow}" />
            </Node>
            """);
        WriteContent("resources/hall.xml", """
            <Node>
              <Node name="A" use="shade" glow="4" tint="#FF0000" />
              <Node name="B" use="shade" />
              <Node name="C" use="parts/lamp" power="6" />
            </Node>
            """);
        int[] Powers(Node root) => [.. root.GetAllInChildren<Gadget>().Select(gadget => gadget.Power)];
        Colour Tint(Node root, string name) => root.Find(name)!.Get<MeshRenderer>()!.SharedMaterial!.GetColour("_Color");

        var hall = Resources.Load<Node>("hall")!.Clone();
        // A hands its glow of 4 through shade to the lamp's power, B falls back to 2, and C uses
        // the lamp directly with 6; each is followed by its bulb's 7.
        Assert.Equal([4, 7, 2, 7, 6, 7], Powers(hall));
        Assert.Equal((Colour.Red, Colour.Blue), (Tint(hall, "A"), Tint(hall, "B")));

        // Later reads of the same files start from the defaults again, whatever the uses before them gave.
        Assert.Equal([1, 7], Powers(Resources.Load<Node>("parts/lamp")!.Clone()));
        var shade = Resources.Load<Node>("shade")!.Clone();
        Assert.Equal([2, 7], Powers(shade));
        Assert.Equal(Colour.Blue, shade.Get<MeshRenderer>()!.SharedMaterial!.GetColour("_Color"));

        // Written without WriteContent, so nothing is told to forget. Only the bulb's power
        // matches the replacement, and hall.xml itself stays the same: the change must be noticed
        // in a file that it uses, for A and B two levels down.
        File.WriteAllText(Path.Combine(App.ContentFolder, "resources/Parts/Lamp.xml"), Lamp.Replace("power=\"7\"", "power=\"8\""));
        var edited = Resources.ReadTemplate(Path.Combine(App.ContentFolder, "resources/hall.xml"))!.Clone();
        Assert.Equal([4, 8, 2, 8, 6, 8], Powers(edited));
    }

    [Fact]
    public void A_clone_remaps_inner_references_keeps_outer_ones_and_copies_no_run_time_state()
    {
        WriteContent("resources/lamp.xml", Lamp);
        var original = Resources.Load<Node>("lamp")!.Clone().Get<Gadget>()!;
        var outsider = new Node();
        original.Slots.Add(new Slot { Target = outsider });
        original.Scratch = 9;
        var copy = original.Node.Clone().Get<Gadget>()!;
        // Tells the copy's calls from the original's, so that "copy.pressed" proves that the
        // binding moved to the copy.
        copy.Node.Name = "copy";
        Calls.Clear();

        var bulb = copy.Node.Find("Bulb")!;
        Assert.Same(bulb.Get<Gadget>(), copy.Other);
        // The slot that pointed into the lamp follows to the copy's own bulb; the one that pointed
        // outside stays.
        Assert.Equal([bulb, outsider], copy.Slots.Select(slot => slot.Target));
        Assert.Equal(0, copy.Scratch);
        copy.Press!.Invoke();
        AssertCalls("copy.pressed");
    }

    [Theory]
    [InlineData("<Gizmo />", "no component \"Gizmo\"")]
    [InlineData("<Gadget volts='1' />", "no public or [Designer] member \"volts\"")]
    [InlineData("<Gadget power='high' />", "power is \"high\", expected a whole number")]
    [InlineData("<Gadget other='Nobody' />", "no object \"Nobody\"")]
    [InlineData("<Gadget press='Explode' />", "operation \"Explode\"")]
    [InlineData("<MeshRenderer mesh='teapot' />", "no such Mesh")]
    [InlineData("<Node use='broken' />", "uses itself")]
    [InlineData("<Node colour='red' />", "no attribute \"colour\"")]
    [InlineData("<Node <", "'<'")]
    public void A_fault_is_reported_with_file_line_and_reason(string line, string reason)
    {
        WriteContent("resources/broken.xml", $"<Node>\n{line}\n</Node>");
        Resources.Load<Node>("broken");
        var error = Assert.Single(TakeErrors());
        Assert.StartsWith("resources/broken.xml:2: ", error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_template_that_uses_an_unreadable_one_gives_nothing_and_the_damaged_file_is_named_once()
    {
        WriteContent("resources/Parts/Lamp.xml", "<Node><Gadget power=");
        WriteContent("resources/room.xml", "<Node><Node name=\"Left\" use=\"parts/lamp\" /></Node>");
        WriteContent("resources/hall.xml", "<Node><Node name=\"Right\" use=\"parts/lamp\" /></Node>");
        List<string> named = [];
        Resources.Damaged += named.Add;
        try
        {
            Assert.Equal([null, null], new[] { Resources.Load<Node>("room"), Resources.Load<Node>("hall") });
            // One more report of the same file, after two failed loads, must neither raise the
            // event nor log again.
            Resources.ReportDamaged(Path.Combine(App.ContentFolder, "resources/Parts/Lamp.xml"), "again");
        }
        finally
        {
            // The event outlives the test and would keep this handler and its list.
            Resources.Damaged -= named.Add;
        }

        Assert.Equal(["resources/Parts/Lamp.xml"], named);
        var error = Assert.Single(TakeErrors());
        Assert.StartsWith("resources/Parts/Lamp.xml:1: ", error);
    }

    [Theory]
    [InlineData("sky.png", "This is not a PNG file.")]
    [InlineData("sky.png", "cut short")]
    [InlineData("horn.wav", "cut short")]
    [InlineData("horn.wav", "")]
    public void A_picture_or_sound_that_is_not_whole_is_reported_in_one_line(string file, string reason)
    {
        // A PNG's head without its pixels or its end, and a WAV whose data chunk claims 256 bytes but holds 4.
        byte[] png = [0x89, .. "PNG\r\n\x1a\n"u8, 0, 0, 0, 13, .. "IHDR"u8, 0, 0, 0, 4, 0, 0, 0, 4, 8, 6, 0, 0, 0, 0, 0, 0, 0];
        byte[] wav =
        [
            .. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8, .. "fmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x44, 0xAC, 0, 0, 0x88, 0x58, 1, 0, 2, 0, 16, 0,
            .. "data"u8, 0, 1, 0, 0, 0, 0, 0, 0,
        ];
        // Changing every byte spoils the PNG signature. The first 20 bytes of the WAV end right
        // after the header of its "fmt " chunk, with none of the 16 bytes that it announces.
        var bytes = (file, reason) switch
        {
            ("sky.png", "cut short") => png,
            ("sky.png", _) => [.. png.Select(value => (byte)(value ^ 0x5A))],
            (_, "cut short") => wav,
            _ => wav[..20],
        };
        var path = Path.Combine(App.ContentFolder, "resources", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        Resources.Forget();

        Assert.Null(Resources.Load<Asset>(Path.GetFileNameWithoutExtension(file)));
        var error = Assert.Single(TakeErrors());
        Assert.StartsWith($"resources/{file}: ", error);
        Assert.Contains(reason, error);
        Assert.DoesNotContain("\n", error);
    }

    [Fact]
    public void Clips_drive_poses_members_and_events_and_follow_parameters()
    {
        WriteContent("resources/door.xml", """
            <Node name="door"><Gadget /><Probe />
              <Animator><Set>
                <Clip name="Open" next="Held"><Track property="position" keys="0: 0; 0.4: 4,0,0" /><Event time="0.25" call="Note" argument="creak" /></Clip>
                <Clip name="Held" driver="Duration"><Track property="Gadget.Power" keys="0; 100" /></Clip>
                <Clip name="Death" length="2" />
                <Transition to="Death" when="Dead" />
              </Set></Animator>
            </Node>
            """);
        var door = Resources.Load<Node>("door")!.Clone();
        var animator = door.Get<Animator>()!;
        animator.SetFloat("Duration", 0.3f);
        FrameLoop.Run(2);
        // Two frames are 0.2 seconds, half of the way to 4 at 0.4.
        AssertNear(new(2, 0, 0), door.Position);
        FrameLoop.Run(5);
        // After 0.7 seconds Open has given way to Held, whose place is set by Duration instead of
        // time: 0.3 of the way from 0 to 100 is 30.
        Assert.Equal(30, door.Get<Gadget>()!.Power);
        // The probe's own callbacks are in the list as well; the event at 0.25 must be there
        // exactly once.
        Assert.Single(Calls, "door.creak");
        animator.SetBool("Dead", true);
        FrameLoop.Run();
        // The transition names no clip to start from, so it also leads out of Held.
        Assert.Equal(2, animator.StateLength);
    }

    [Designer]
    public sealed class Slot
    {
        public Node? Target;
    }

    public sealed class Gadget : Behaviour
    {
        public Gadget? Other;
        public Binding? Press;
        public List<Slot> Slots = [];

        /// <summary>
        /// Left out when cloning, so a copy starts at 0.
        /// </summary>
        [Transient]
        public int Scratch;

        [Designer]
        private int _secret = 0;

        public int Power { get; set; }

        public int SecretAtCreation { get; private set; }

        protected override void OnCreate() => SecretAtCreation = _secret;
    }
}

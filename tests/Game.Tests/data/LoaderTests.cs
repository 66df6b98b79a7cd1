/*
 * Runs the game's table loader against a fresh temporary data folder and checks its lookups, its
 * failures and what the player is told. The constructor starts the app on that folder, clears the
 * tables and adds the services. Each test may drop one XML file into the folder through Load,
 * which then drives the frame loop until loading has ended or stopped. Error messages are gathered
 * through the log event. The app, log, tables and culture outlive a test, so Dispose has to undo
 * each of them.
 */
using System.Globalization;
using Velkaris.Game.Data;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Game.Tests.Data;

public sealed class LoaderTests : IDisposable
{
    /// <summary>
    /// Load runs this long twice, so at 60 frames a second it steps 2 x 120 frames.
    /// </summary>
    private const int HalfLoadSeconds = 2;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("velkaris-tables-");
    private readonly LocalSQLData _loader;
    private readonly List<string> _errors = [];

    public LoaderTests()
    {
        App.Start(new LaunchSettings(_folder.FullName));
        Log.Written += OnLog;
        StaticTables.Clear();
        var services = new Node();
        services.Add<ServerData>();
        _loader = services.Add<LocalSQLData>();
    }

    private static DataManager Tables => DataManager.Instance;

    public void Dispose()
    {
        // The log event is static; without this, a finished test would still be called and kept
        // alive.
        Log.Written -= OnLog;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        App.Stop();
        StaticTables.Clear();
        // Recursive, since Load may have made a subfolder with a file in it.
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void The_shipped_tables_load_under_a_comma_decimal_locale_and_every_lookup_answers()
    {
        // With the dot as group mark, a parse that follows the culture would read the text 0.75 as
        // 75.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        Load();

        Assert.True(Tables.OnLoadProcess());
        Assert.Equal(0.75f, HelpTools.OnAccelerateProduceCostKhorium(2));
        // This value is text, so formatting it by the current culture would show up as 0,05.
        Assert.Equal("0.05", Tables.OnGetSpaceShipInWarehouse(2000021)!.luaHotResis);
        Assert.All<object?>(
            [
                Tables.OnGetEquipLayerById(2000021), Tables.GetEquipLayerPrice(2000021), Tables.OnGetBufferById(1),
                    Tables.OnGetLevelById(101),
                Tables.getFogByfId(0), Tables.GetEventData(1), Tables.GetModificationProgramById(101),
                    Tables.GetModificationById(1011),
                Tables.OnGetProductById(10001), Tables.OnGetProductById(3000101),
                    CommanderSkillLibrary.Instance.GetCommanderSkillData(1000001),
                .. ((int[])[10001, 2000021, 3000101, 4000001, 5000001, 6000001]).Select(Tables.OnGetItemTemp),
            ],
            Assert.NotNull);
        Assert.NotEmpty(Tables.OnGetFormula(FormulaMainType.Chip));
        Assert.Equal((1, int.MaxValue), (Tables.OnGetTeam(Team.One), Tables.OnGetTeam(Team.All)));
        Assert.Equal(("0", 0), (Tables.OnGetDefineParameter("UNKNOWN"), Tables.OnGetFormula(1).templateId));
        Assert.Contains("Corsair", Tables.GetMission(Tables.OnGetLevelById(6)!));

        // Each call gives a new device, but both share one skill object, so a write to the skill
        // shows in both.
        var (first, second) = (Tables.OnGetDevice(3000101)!, Tables.OnGetDevice(3000101)!);
        Assert.NotSame(first, second);
        Assert.Same(first.skill, second.skill);
    }

    [Fact]
    public void A_copy_in_the_data_folder_replaces_the_shipped_file()
    {
        // WriteAllText adds no byte order mark of its own, so the text brings one. The 9 must
        // survive the mark, an unknown element, the blanks around it and a second row for the same
        // fleet without a level.
        Load("FleetNumb.xml",
            "\uFEFF<a><b><FleetNumb>2</FleetNumb><Other/><PlayerLevel> 9 </PlayerLevel></b><b><FleetNumb>2</FleetNumb></b></a>");
        Assert.Equal(9, Tables.OnGetTeam(Team.Two));
    }

    [Theory]
    [InlineData("Device.xml", "<a><b/>\n<b><HitRate>high</HitRate></b></a>",
        "Device.xml:2: row 2: HitRate is \"high\", expected a number")]
    [InlineData("Device.xml", "<a><b><str_Buff>1,2</str_Buff><str_BuffValueMin>1</str_BuffValueMin></b></a>",
        "a value for each buff")]
    [InlineData("Device.xml", "<a><b><str_ShootRange>20</str_ShootRange></b></a>", "expected two whole numbers")]
    [InlineData("Device.xml", "<a><b>", "Device.xml:1: ")]
    [InlineData("PlayerLevel.xml", "<a><b/><b/></a>", "row 2: an earlier row has the same id")]
    [InlineData("Sundries.xml", "<a><b><ItemId>1</ItemId></b></a>", "the fifth column")]
    [InlineData("Battle.xml", "<a><b><Group>\n\n<Ship positionX='1,5'>1</Ship></Group></b></a>",
        "Battle.xml:3: row 1: positionX of Ship")]
    public void A_faulty_table_stops_the_chain_and_says_where(string file, string xml, string expected)
    {
        Load(file, xml);

        // The player is told which file, and to move it out of the data folder; the log says what is wrong in it.
        Assert.Equal(ToldOf(file), _loader.Failure);
        Assert.Contains(_errors, error => error.Contains(expected, StringComparison.Ordinal));
        Assert.False(Tables.OnLoadProcess());
        // Ships still answer after the stop, while event 1, which the shipped tables do have, was
        // not reached.
        Assert.NotNull(Tables.OnGetSpaceShipInWarehouse(2000021));
        Assert.Null(Tables.GetEventData(1));
    }

    [Fact]
    public void A_faulty_start_value_builds_and_saves_nothing()
    {
        Load("InitData.xml", "<a><b><str_initKey>TEAM_MEMBER</str_initKey><str_initValue>2999999</str_initValue></b></a>");
        // Pausing gives the app an occasion to save. GetFiles looks at the top folder only, so the
        // faulty table in its subfolder does not count.
        App.SetPaused(true);
        Assert.Equal(ToldOf("InitData.xml"), ServerData.instance.Failure);
        Assert.Contains(_errors, error => error.Contains("InitData.xml:1: ", StringComparison.Ordinal));
        Assert.False(Tables.OnLoadProcess());
        Assert.Empty(_folder.GetFiles());
    }

    /// <summary>
    /// Built from the same text key as the real message, so a change of wording does not break the
    /// tests.
    /// </summary>
    private string ToldOf(string file) =>
        Localisation.Format("boot.failed.data", file, Path.GetDirectoryName(Path.Combine(_folder.FullName, DataFile.Folder, file)));

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            _errors.Add(message);
        }
    }

    /// <summary>
    /// The file must be in place before the first OnDownloadData; without arguments only the
    /// shipped tables are read.
    /// </summary>
    private void Load(string? file = null, string? xml = null)
    {
        if (file is not null)
        {
            File.WriteAllText(Path.Combine(_folder.CreateSubdirectory("XMLData").FullName, file), xml);
        }

        Tables.OnDownloadData();
        FrameLoop.Run(HalfLoadSeconds * App.TargetFrameRate);
        Tables.OnDownloadData();
        FrameLoop.Run(HalfLoadSeconds * App.TargetFrameRate);
    }
}

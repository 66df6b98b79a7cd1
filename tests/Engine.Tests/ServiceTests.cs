/*
 * Tests what the engine keeps on disk (preferences, logs, the lock on its data folder) and how its
 * message hub treats a failing listener. Several tests stop the engine, alter its files as a crash
 * or another program might, start it on the same folder and look at what is left. The stop has to
 * come first, so that the engine neither holds nor rewrites the file being altered.
 */
namespace Velkaris.Engine.Tests;

public sealed class ServiceTests : World
{
    [Fact]
    public void Preferences_survive_a_restart_and_a_damaged_file_is_set_aside()
    {
        Preferences.SetInt("level", 7);
        // Starts again without a stop, so the value must reach the disk on this path too.
        Start();
        Assert.Equal((7, "none"), (Preferences.GetInt("level"), Preferences.GetString("level", "none")));

        App.Stop();
        File.WriteAllText(Path.Combine(DataFolder, "preferences", "preferences.json"), "{\"level\": 7, ");
        Start();
        Assert.False(Preferences.Has("level"));
        Assert.Single(Directory.GetFiles(Path.Combine(DataFolder, "damaged")));
    }

    [Fact]
    public void A_draft_that_a_kill_left_beside_the_preferences_is_cleared()
    {
        Preferences.SetInt("level", 7);
        App.Stop();
        var file = Path.Combine(DataFolder, "preferences", "preferences.json");
        File.WriteAllText(file + ".tmp", "{\"lev");
        Start();
        Assert.Equal(7, Preferences.GetInt("level"));
        Assert.Equal(["preferences.json"], Directory.GetFiles(Path.GetDirectoryName(file)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_in_place_of_the_preferences_is_named_and_never_written_to()
    {
        App.Stop();
        var file = Path.Combine(DataFolder, "preferences", "preferences.json");
        // Would throw if a file had this path, so stopping with nothing set must not have written
        // one.
        Directory.CreateDirectory(file);
        Start();
        Assert.Equal(file, Preferences.FolderInPlace);

        Preferences.SetInt("level", 7);
        App.SetPaused(true);
        App.Stop();
        // Pausing and stopping both had a chance to save. The listing takes in files and folders
        // alike, so a draft would show too.
        Assert.Equal(["preferences.json"], Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_that_fails_leaves_no_draft()
    {
        var file = Path.Combine(DataFolder, "taken");
        Directory.CreateDirectory(file);
        Assert.ThrowsAny<IOException>(() => SafeFile.Write(file, [1, 2, 3]));
        Assert.Equal(["taken"], Directory.GetFileSystemEntries(DataFolder, "taken*").Select(Path.GetFileName));
    }

    [Fact]
    public void A_data_folder_that_another_game_holds_is_refused()
    {
        App.Stop();
        // Held exclusively, as a second game would hold it, and let go at the end of the method,
        // before Dispose deletes the folder.
        using var other = File.Open(Path.Combine(DataFolder, "lock", "game.lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        Assert.Contains("Another running game", Assert.Throws<LaunchException>(Start).Message);
    }

    [Fact]
    public void The_log_stays_bounded()
    {
        for (var i = 0; i < 100_000; i++)
        {
            Log.Info($"line {i} of a very talkative game");
        }

        App.Stop();
        Assert.InRange(new DirectoryInfo(Path.Combine(DataFolder, "logs")).GetFiles().Sum(file => file.Length), 1, LogFile.MaxCharacters * 2.2);
    }

    [Fact]
    public void The_logs_of_the_last_five_starts_are_kept_whole_or_bounded()
    {
        const int Starts = 7;
        for (var start = 1; start <= Starts; start++)
        {
            App.Stop();
            Start();
            Log.Info($"start {start} begins");

            // The fourth start says more than one file holds.
            for (var line = 0; start == 4 && line < 40_000; line++)
            {
                Log.Info($"line {line} of a very talkative start");
            }

            Log.Info($"start {start} ends");
        }

        App.Stop();
        var logs = string.Join("\n", Directory.GetFiles(Path.Combine(DataFolder, "logs")).Select(File.ReadAllText));
        // Of seven starts, 3 to 7 must remain and 1 and 2 be gone; start 4 keeps its end but has
        // lost its beginning to its own 40,000 lines.
        Assert.All(Enumerable.Range(Starts - 4, 5), start => Assert.Contains($"start {start} ends", logs));
        Assert.All(Enumerable.Range(1, Starts - 5), start => Assert.DoesNotContain($"start {start} ", logs));
        Assert.DoesNotContain("start 4 begins", logs);
    }

    [Fact]
    public void A_broadcast_skips_a_listener_removed_meanwhile_and_outlives_one_that_throws()
    {
        static void Second(int value) => Calls.Add("second");
        MessageHub.AddListener<int>("ping", _ =>
        {
            // Removes a listener whose turn in the running broadcast is still to come.
            MessageHub.RemoveListener<int>("ping", Second);
            throw new InvalidOperationException();
        });
        MessageHub.AddListener<int>("ping", Second);
        MessageHub.AddListener<int>("ping", value => Calls.Add($"third {value}"));
        MessageHub.Broadcast("ping", 3);
        AssertCalls("third 3");
        // The exception ends up as one logged error, which must be taken here or Dispose would
        // fail the test.
        Assert.Single(TakeErrors());
    }
}

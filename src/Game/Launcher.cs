using System.Globalization;
using System.Text;
using Velkaris.Scripting;

namespace Velkaris.Game;

/// <summary>Starts the game on a running engine. Every host goes through here, with or without a window.</summary>
public static class Launcher
{
    public const string BootScene = "LoginScene";

    private const string CrashKey = "crash.stopped";

    /// <summary>For when the language files themselves cannot say it.</summary>
    private static readonly CompositeFormat BuiltInCrash = CompositeFormat.Parse("Velkaris stopped after an error; see the log in {0}.");

    /// <param name="scene">A development scene to open instead of the game.</param>
    /// <exception cref="LaunchException">The game's content is missing or broken.</exception>
    public static void Boot(string? scene = null)
    {
        ConfigurePhysics();
        DamagedContent.Listen();
        UsePlayersLanguage();
        RefuseDamagedLibraries();
        if (!Scene.Load(scene ?? BootScene))
        {
            // A development scene may be misspelt; the first scene can only be lost.
            if (scene is null && DamagedContent.Files.Count == 0)
            {
                Resources.ReportDamaged($"scenes/{BootScene}.xml", "it is missing");
            }

            // Without the first scene there is no screen to show a message on.
            throw new LaunchException(
                DamagedContent.Files is { Count: > 0 } files
                    ? DamagedContent.Text(files)
                    : $"The game's content in {App.ContentFolder} is missing or damaged; reinstall the game.");
        }

        if (scene is null)
        {
            RefuseDamagedTitle();
        }
    }

    /// <summary>
    /// The title screen is the one way into the game, and the one that tells what stops a start, so a start without it
    /// stops here, where the player can still be told.
    /// </summary>
    private static void RefuseDamagedTitle()
    {
        var path = PathTools.GetUIPath(LoadDataController.UiName);
        var damagedBefore = DamagedContent.Files.Count;
        if (Resources.Load<Node>(path) is not null)
        {
            return;
        }

        var files = DamagedContent.Files.Skip(damagedBefore).ToList();
        throw new LaunchException(DamagedContent.Text(files.Count > 0 ? files : [Resources.ReportDamaged($"resources/{path}.xml", "it is missing")]));
    }

    /// <summary>The menus are scripts, so the game cannot start without the library that runs them.</summary>
    private static void RefuseDamagedLibraries()
    {
        if (LuaState.FindDamagedLibrary() is var (file, reason))
        {
            throw new LaunchException(DamagedContent.Text([Resources.ReportDamaged(file, reason)]));
        }
    }

    /// <summary>Why the game cannot start, for the player: in their language where the interface has the words for it.</summary>
    public static string Explain(LaunchException refusal)
    {
        UsePlayersLanguage();
        return refusal.TextKey is { } key && Localisation.Has(key)
            ? string.Format(CultureInfo.InvariantCulture, Localisation.Get(key), [.. refusal.Arguments])
            : refusal.Message;
    }

    /// <summary>What the player is told when the game stops after an error, in their language where its texts can still be read.</summary>
    public static string ExplainCrash(string logFolder)
    {
        try
        {
            UsePlayersLanguage();
            if (Localisation.Has(CrashKey))
            {
                return Localisation.Format(CrashKey, logFolder);
            }
        }
        catch (Exception exception)
        {
            // The error may lie in what the texts are read with; the message must come all the same.
            Log.Warning($"The message about the error could not be read in the player's language: {exception.Message}");
        }

        return string.Format(CultureInfo.InvariantCulture, BuiltInCrash, logFolder);
    }

    /// <summary>From before the settings are loaded, so that a start that fails already speaks as the game would.</summary>
    private static void UsePlayersLanguage()
    {
        Localisation.DefaultLanguageSource = () => Languages.DefaultLanguage;
        Localisation.ShippedLanguages = Languages.Tables;
        Localisation.Reset();
    }

    public static void ConfigurePhysics()
    {
        // A ship's root volume encloses its parts, and shots must reach those.
        Physics.SetTriggerMask(Layers.Named("skill"), Layers.Mask("device", "uav", "skill"));
        Physics.SetTriggerMask(Layers.Named("device"), Layers.Mask("skill"));
        Physics.SweptLayers = Layers.Mask("skill");

        // These are only ever looked for with rays.
        foreach (var layer in (ReadOnlySpan<string>)["background", "area", "hightlight", "UI", "UI3D", "Guild"])
        {
            Physics.SetTriggerMask(Layers.Named(layer), 0);
        }
    }
}

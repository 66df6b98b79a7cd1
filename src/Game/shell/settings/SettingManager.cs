using Velkaris.Serialization;

namespace Velkaris.Game.Shell;

/// <summary>The player's client settings. They apply as they change, and are written on every pause, resume and quit.</summary>
public sealed class SettingManager
{
    public const int AreaListStartId = 1;
    public const int AreaListEndId = 1;
    public const int PlatormPort = 7001;

    private const string FileName = "ClientSetting.bin";
    private const string BootMusic = "Sound/Bgm/Login Screen";
    private const float BootFadeSpeed = 20;

    /// <summary>Far more than the file ever holds; a larger one is not read before the start.</summary>
    private const int MaxPeekedBytes = 64 * 1024;

    private static readonly GraphFormat Format = new GraphFormat()
        .Add<SettingManager>("Manager.SettingManager")
        .Add<SystemLanguage>("Platform.SystemLanguage", "Velkaris.Platform");

    // The names and the order of these fields are the file's format. The two "opened" flags mean muted.
    private bool soundOpened;
    private bool effectOpened;
    private int modelRanderer = -1;
    private float soundVolume = 0.4f;
    private float effectVolume = 1;
    private bool vedioPlay = true;
    private SystemLanguage currentLanguage = FirstLanguage();
    public string lastData = "0";
    public string orderId = "";

    public static SettingManager? Instance { get; private set; }

    /// <summary>The login server of the remote transport.</summary>
    public static string PlatormIp => AppConst.Setting("VELKARIS_LOGIN_SERVER");

    public bool SoundOpened
    {
        get => soundOpened;
        set => SoundManager.Instance!.SetBGMMute(soundOpened = value);
    }

    public bool EffectOpened
    {
        get => effectOpened;
        set => SoundManager.Instance!.SetSEMute(effectOpened = value);
    }

    public float SoundVolume
    {
        get => soundVolume;
        set => SoundManager.Instance!.SetBGMVolumeScale(soundVolume = value);
    }

    public float EffectVolume
    {
        get => effectVolume;
        set => SoundManager.Instance!.SetSEVolumeScale(effectVolume = value);
    }

    /// <summary>The index of the quality level. It is negative, and the engine's own stands, until it is first read or set.</summary>
    public int ModelRanderer
    {
        get => modelRanderer = Math.Max(0, modelRanderer);
        set
        {
            modelRanderer = value;
            ApplyQuality();
        }
    }

    public bool VedioPlay
    {
        get => vedioPlay;
        set
        {
            GlobleData.isInitReplay |= value && !vedioPlay;
            vedioPlay = value;
        }
    }

    public SystemLanguage CurrentLanguage
    {
        get => currentLanguage;
        set
        {
            Util.Log(value);
            currentLanguage = value;
            Localisation.Reset();
        }
    }

    private static string FilePath => Path.Combine(App.DataFolder, FileName);

    /// <summary>Installs and applies the settings, unless there are some already.</summary>
    public static void SetInstance(SettingManager value)
    {
        if (Instance is null)
        {
            Instance = value;
            value.Init();
        }
    }

    /// <summary>Whether the file was damaged at this start, so that the settings started afresh.</summary>
    public static bool WasDamaged { get; private set; }

    public static string DamagedName => FileName;

    /// <summary>The file's full path, if a folder stands in its place: the settings then start afresh and are never written.</summary>
    public static string? FolderInPlace { get; private set; }

    public static void Load() => SetInstance(Read() ?? new SettingManager());

    /// <summary>
    /// The language that the player chose, for the words of a start that fails before the settings are loaded. The file
    /// is only read: nothing is written or set aside, and a file that cannot be read answers nothing.
    /// </summary>
    public static SystemLanguage? SavedLanguage()
    {
        try
        {
            var file = new FileInfo(FilePath);
            return file is { Exists: true, Length: > 0 and <= MaxPeekedBytes }
                && Format.Read<SettingManager>(File.ReadAllBytes(file.FullName)) is { } saved
                ? saved.currentLanguage
                : null;
        }
        catch (Exception error) when (error is GraphException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void DefaultModelRanderer() => modelRanderer = 0;

    public void Save()
    {
        if (FolderInPlace is null)
        {
            SafeFile.Write(FilePath, Format.ToBytes(this));
        }
    }

    internal static void Forget() => Instance = null;

    private static SystemLanguage FirstLanguage() => Languages.OfSystem switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified =>
            CrossPlatformManager.GetCurlLanguage().StartsWith("zh-Hans", StringComparison.Ordinal)
                ? SystemLanguage.ChineseSimplified
                : SystemLanguage.ChineseTraditional,
        var other => other,
    };

    private static SettingManager? Read()
    {
        (WasDamaged, FolderInPlace) = (false, null);
        try
        {
            SafeFile.ClearDraft(FilePath);
            if (Directory.Exists(FilePath))
            {
                Util.LogWarning($"A folder stands where {FileName} should be, so the settings are neither read nor written.");
                FolderInPlace = FilePath;
                return null;
            }

            if (!File.Exists(FilePath))
            {
                return null;
            }

            // No save leaves the file empty.
            var bytes = File.ReadAllBytes(FilePath);
            WasDamaged = bytes.Length == 0;
            return WasDamaged ? null : Format.Read<SettingManager>(bytes);
        }
        catch (GraphException error)
        {
            Util.LogWarning($"{FileName} is damaged ({error.Message}) and has been moved to {SafeFile.SetAside(FilePath)}");
            WasDamaged = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Util.LogWarning($"{FileName} cannot be opened: {error.Message}");
        }

        return null;
    }

    private void Init()
    {
        Localisation.DefaultLanguageSource = () => Languages.DefaultLanguage;
        Localisation.Reset();

        var sound = SoundManager.Instance!;
        sound.SetSEMute(effectOpened);
        sound.SetBGMMute(soundOpened);
        sound.SetBGMVolumeScale(soundVolume);
        sound.SetSEVolumeScale(effectVolume);
        sound.PlayBGM(Resources.Load<AudioClip>(BootMusic), BootFadeSpeed, null, true, false);
        sound.SetBGMVolume(1);
        Util.Log("----------------播放音乐了！！！---------------");
        ApplyQuality();
    }

    private void ApplyQuality()
    {
        if (modelRanderer >= 0)
        {
            Quality.Level = modelRanderer;
        }
    }
}

namespace Velkaris.Game.Guide;

/// <summary>The tutorial's director.</summary>
public sealed partial class UserGuildManager : Behaviour
{
    private UserGuildEmun _currentBlockIndex;
    private int _currentGuildIndex;
    private bool _needGuild;

    public static UserGuildManager Instance { get; private set; } = null!;

    public static bool IsUserGuide() => GetUserGuild() is not (UserGuildEmun.None or UserGuildEmun.END);

    public static UserGuildEmun GetUserGuild() => PlayerData.Instance.guideBlock;

    /// <summary>The stored block, not the step.</summary>
    public static UserGuildEmun UserGuildIndex() => GetUserGuild();

    /// <summary>Arms the director: the current lesson goes on after the next screen switch.</summary>
    public void PrepearUserGuild(bool value = false) => _needGuild = value;

    /// <summary>Arms the director for a battle lesson.</summary>
    public void OpenUserGuild() => _needGuild |= _currentBlockIndex is not (UserGuildEmun.None or UserGuildEmun.END);

    public void CloseUserGuild() => (_needGuild, _currentGuildIndex) = (false, 0);

    /// <summary>Runs the current step if the director is armed. Every screen switch ends with this.</summary>
    public void PlayUserGuild()
    {
        if (!_needGuild)
        {
            return;
        }

        _needGuild = false;
        if (_currentBlockIndex != GetUserGuild())
        {
            (_currentBlockIndex, _currentGuildIndex) = (GetUserGuild(), PlayerData.Instance.guideIndex);
        }

        if (_currentBlockIndex != UserGuildEmun.END)
        {
            onCheckUserGuild();
        }
    }

    public void onCheckUserGuild() => Util.Log($"当前模块:{_currentBlockIndex}  当前步数:{_currentGuildIndex}");

    protected override void OnCreate() => Instance = Instance.OrNull() ?? this;
}

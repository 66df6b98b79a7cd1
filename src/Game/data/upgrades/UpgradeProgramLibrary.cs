namespace Velkaris.Game.Data;

/// <summary>The programs of one ship value, by id. An unknown id gives an empty program.</summary>
public abstract class UpgradeProgramLibrary<TSelf, TProgram> : Singleton<TSelf>
    where TSelf : class, new()
    where TProgram : UpgradeProgram, new()
{
    private readonly Dictionary<int, TProgram> mTemplesList = [];

    public bool Contains(int uid) => mTemplesList.ContainsKey(uid);

    /// <summary>Id 0 stands for no program.</summary>
    public int ValueAt(int uid, int level) => uid == 0 ? 0 : Get(uid).ValueAt(level);

    protected void Add(TProgram program) => mTemplesList.Add(program.Uid, program);

    protected TProgram Get(int uid) => mTemplesList.GetValueOrDefault(uid) ?? new TProgram();
}

namespace Velkaris.Game.Data;

/// <summary>Feature switches. A feature without an entry is open.</summary>
public sealed class FunctionOpenLibrary : Singleton<FunctionOpenLibrary>
{
    private readonly Dictionary<FunctionType, bool> funcDict = [];

    public void OnAddFunc(FunctionType funcType, bool value) => funcDict.Add(funcType, value);

    public bool OnCheckFunc(FunctionType funcType) => funcDict.GetValueOrDefault(funcType, true);
}

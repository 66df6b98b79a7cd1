namespace Velkaris.Game.Battle;

/// <summary>The trees that one ship can switch between.</summary>
public sealed class SpaceshipAIList
{
    private readonly List<SpaceshipAI> list = [];

    public int Count => list.Count;

    public static SpaceshipAIList Convert(SpaceshipAi[]? definitions)
    {
        var converted = new SpaceshipAIList();
        foreach (var definition in definitions ?? [])
        {
            converted.Add(new SpaceshipAI(definition));
        }

        return converted;
    }

    /// <summary>An entry of the same id is replaced, and the new one goes last.</summary>
    public void Add(SpaceshipAI entry)
    {
        list.RemoveAll(other => other.Id == entry.Id);
        list.Add(entry);
    }

    public SpaceshipAI? GetAi(int id) => list.Find(entry => entry.Id == id);

    public SpaceshipAI? GetAi(string aiName) => list.Find(entry => entry.Name.Equals(aiName, StringComparison.OrdinalIgnoreCase));

    /// <summary>The entry after that of an id, wrapping round.</summary>
    public SpaceshipAI? Next(int currId) => list.FindIndex(entry => entry.Id == currId) is >= 0 and var index ? list[(index + 1) % Count] : null;

    public SpaceshipAIList LoadAll()
    {
        list.ForEach(entry => entry.LoadAI());
        return this;
    }
}

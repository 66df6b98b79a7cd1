using Velkaris.Game.Battle.Trees;
using Velkaris.Serialization;

namespace Velkaris.Game.Battle;

/// <summary>One of a ship's trees, read from its file when first needed. No two ships share a tree's state.</summary>
public sealed class SpaceshipAI(SpaceshipAi ai)
{
    private AINode? aiNode;

    public int Id => ai.id;

    public string Name => ai.name;

    /// <summary>Null, after an error in the log, when the file can't be read; the ship then fights without it.</summary>
    public AINode? LoadAI()
    {
        try
        {
            return aiNode ??= TreeFormat.Files.Read<AINode>(File.ReadAllBytes(PathTools.GetAIPath($"{Id.ToText()}.bin")!));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or GraphException)
        {
            Log.Error($"AI tree {Id} ({Name}) cannot be read: {exception.Message}");
            return null;
        }
    }
}

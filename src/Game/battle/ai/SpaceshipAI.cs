using Velkaris.Game.Battle.Trees;
using Velkaris.Serialization;

namespace Velkaris.Game.Battle;

/// <summary>One of a ship's trees, read from its file when first needed. No two ships share a tree's state.</summary>
public sealed class SpaceshipAI(SpaceshipAi ai)
{
    private AINode? aiNode;

    public int Id => ai.id;

    public string Name => ai.name;

    /// <summary>Null, after an error in the log, when the file can't be read or its tree can't be run; the ship then fights without it.</summary>
    public AINode? LoadAI()
    {
        if (aiNode is not null)
        {
            return aiNode;
        }

        var file = $"ai/{Id.ToText()}.bin";
        var path = PathTools.GetAIPath($"{Id.ToText()}.bin")!;
        try
        {
            var root = TreeFormat.Files.Read<AINode?>(File.ReadAllBytes(path));
            if (root is null)
            {
                return null;
            }

            if (TreeShape.Fault(root) is { } fault)
            {
                Log.Error($"The AI tree {file} ({Name}) is refused: {fault}");
                return null;
            }

            return aiNode = root;
        }
        catch (GraphException exception)
        {
            Resources.ReportDamaged(path, exception.Message);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The AI tree {file} ({Name}) cannot be read: {exception.Message}");
            return null;
        }
    }
}

namespace Velkaris.Game.Tools.Editor;

/// <summary>Prints the row of the level on its object to standard output when the scene opens.</summary>
public sealed class LevelExporter : Behaviour
{
    private static readonly Rect StatusArea = new(10, 10, 1000, 32);

    private string status = "";

    protected override void OnStart()
    {
        try
        {
            Console.Out.WriteLine((Node.Get<Level>() ?? throw new InvalidOperationException("There is no level to export.")).ToXML());
            status = "The level's row has been printed to standard output.";
        }
        catch (InvalidOperationException problem)
        {
            Log.Error(problem.Message);
            status = "The level could not be exported: see the log.";
        }
    }

    protected override void OnDebugPanel(DebugPanel panel) => panel.Label(StatusArea, status);
}

/*
 * Clones ship prefabs into the start scene and pictures them with one camera, first each model
 * alone, then each side in rows. Aim places the camera for both, and clones are destroyed after
 * their picture so that they don't stand in the next.
 */
namespace Velkaris.Driver;

/// <summary>Pictures every model close up, then each side's together as a battle's camera sees them.</summary>
public sealed class ShipsScenario : Scenario
{
    private const float CloseUpLengths = 0.95f;
    private const float BattleDistance = 640;
    private const float ParadeSpacing = 140;
    private const int ParadeColumns = 6;

    public override string StartScene => "Battle1";

    public override void Play(Session game)
    {
        var camera = new Node("Camera").Add<Camera>();
        (camera.FieldOfView, camera.Near, camera.Far) = (45, 1, 5000);
        // Only a prefab with a twin named with _UI counts as a ship model.
        var models = Resources.List<Node>("prefabs/ships").Where(path => Resources.Exists<Node>($"{path}_UI")).ToList();
        game.Check(models.Count > 0);

        foreach (var model in models)
        {
            var ship = Resources.Load<Node>(model)!.Clone();
            // The distance follows the diagonal of the bounds, so small and large hulls fill the
            // frame alike: a diagonal of 100 gives 95.
            Aim(camera, new Vector3(28, 235, 0), ship.Get<Volume>()!.Bounds.Size.Length() * CloseUpLengths);
            game.Frames(2);
            game.Shot(Path.GetFileName(model));
            ship.Destroy();
        }

        Aim(camera, new Vector3(46, 0, 0), BattleDistance);
        foreach (var side in models.GroupBy(model => model.Contains("foe") ? "enemy" : "friendly"))
        {
            var ships = side.Select(model => Resources.Load<Node>(model)!.Clone()).ToList();
            foreach (var (place, ship) in ships.Index())
            {
                // Place 7 is column 1, row 1: (-1.5, 0, 0.2) times 140 is (-210, 0, 28).
                ship.Position = new Vector3(place % ParadeColumns - 2.5f, 0, place / ParadeColumns - 0.8f) * ParadeSpacing;
                ship.EulerAngles = new Vector3(0, 60, 0);
            }

            game.Frames(2);
            game.Shot($"parade-{side.Key}");
            ships.ForEach(ship => ship.Destroy());
        }
    }

    private static void Aim(Camera camera, Vector3 angles, float distance)
    {
        // The angles come first, because Forward follows from them; backing off along it keeps the
        // origin in the centre.
        camera.Node.EulerAngles = angles;
        camera.Node.Position = -camera.Node.Forward * distance;
    }
}

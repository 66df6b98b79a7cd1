namespace Velkaris.Game.Tools;

/// <summary>Makes the ship on its object the test bench's enemy target.</summary>
public sealed class TestSkillCube : Behaviour
{
    public SpaceshipType shipType = SpaceshipType.aircraftCarrier;

    protected override void OnCreate()
    {
        var ship = TestShips.WithLife(TestShips.TargetLife);
        ship.subType = (int)shipType;
        TestShips.Build(Node.Get<Core>(), ship);
        HelpTools.SetTag(Node, TagUtility.Enemy);
    }
}

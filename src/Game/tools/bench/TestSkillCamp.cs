namespace Velkaris.Game.Tools;

/// <summary>Builds the ship on its object as a bystander of the test bench, in whatever camp the scene gave it.</summary>
public sealed class TestSkillCamp : Behaviour
{
    protected override void OnCreate() => TestShips.Build(Node.Get<Core>(), TestShips.WithLife(TestShips.TargetLife));
}

/*
 * Shows one ship's speed and damage statistics and refreshes them at a fixed frame interval.
 * SetContent picks the ship and its statistics record and fills the labels straight away; after
 * that the frame update repeats the same fill. The two groups of figures depend on separate
 * conditions, so one can go on changing when the other has stopped.
 */
namespace Velkaris.Game.Battle;

/// <summary>The live figures of one ship in a training battle.</summary>
public sealed class TrainInfoPlane : Behaviour
{
    private const int FramesPerFill = 5;
    /// <summary>
    /// The turn figure is not read from the engine but worked out as this share of the current
    /// speed.
    /// </summary>
    private const float TurnPerSpeed = 0.8f;

    private Core? core;
    private SPData? spData;
    private Label? perDamageLabel;
    private Label? maxDamageLabel;
    private Label? totalDamageLabel;
    private Label? hotDamageLabel;
    private Label? electDamageLabel;
    private Label? kinectDamageLabel;
    private Label? perEnergyConsumeLabel;
    private Label? moveSpeedLabel;
    private Label? turnSpeedLabel;

    public void SetContent(Core? ship)
    {
        // A null or dead ship is ignored, and the panel keeps following the one it had.
        if (ship.IsAlive())
        {
            (core, spData) = (ship, GameProxy.Instance.GameData?.GetSpData(ship));
            Fill();
        }
    }

    protected override void OnCreate()
    {
        var (damage, speed) = (Node.FindDescendant("UI_DamageData"), Node.FindDescendant("UI_SpeedData"));
        perDamageLabel = damage.FindChild<Label>("Label_PerDamage", true);
        maxDamageLabel = damage.FindChild<Label>("Label_MaxDamage", true);
        totalDamageLabel = damage.FindChild<Label>("Label_TotalDamage", true);
        hotDamageLabel = damage.FindChild<Label>("Label_HotDamage", true);
        electDamageLabel = damage.FindChild<Label>("Label_ElectDamage", true);
        kinectDamageLabel = damage.FindChild<Label>("Label_KinectDamage", true);
        perEnergyConsumeLabel = damage.FindChild<Label>("Label_Cost", true);
        moveSpeedLabel = speed.FindChild<Label>("Label_MoveSpeed", true);
        turnSpeedLabel = speed.FindChild<Label>("Label_TurnSpeed", true);
    }

    protected override void OnUpdate()
    {
        // Fills on frames 0, 5, 10 and so on, which spares the text work on the four frames
        // between.
        if (Time.Frame % FramesPerFill == 0)
        {
            Fill();
        }
    }

    private void Fill()
    {
        // Once the ship is dead the speed labels keep their last values, while the damage figures
        // below still follow the record.
        if (core.IsAlive())
        {
            moveSpeedLabel?.Text = Maths.FloorToInt(core.Engine.currSpeed).ToText();
            // The product is floored, not the already floored speed: 12.9 shows as 12, and its
            // turn figure is 10 (from 10.32) rather than 9.
            turnSpeedLabel?.Text = Maths.FloorToInt(core.Engine.currSpeed * TurnPerSpeed).ToText();
        }

        // The record is null until a ship is set, and also when there was no game data at that
        // moment.
        if (spData is not null)
        {
            perDamageLabel?.Text = spData.perDamage.ToText();
            maxDamageLabel?.Text = spData.maxDamage.ToText();
            totalDamageLabel?.Text = spData.totalDamage.ToText();
            hotDamageLabel?.Text = spData.hotDamage.ToText();
            electDamageLabel?.Text = spData.electricDamage.ToText();
            kinectDamageLabel?.Text = spData.kineticDamage.ToText();
            perEnergyConsumeLabel?.Text = spData.perEnergyConsume.ToText();
        }
    }
}

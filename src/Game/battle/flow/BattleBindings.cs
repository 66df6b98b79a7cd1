using Velkaris.Scripting;

namespace Velkaris.Game.Battle;

/// <summary>What the scripts see of the hand-over into a battle.</summary>
public sealed class BattleBindings : IScriptBindings
{
    public void Register(ScriptCatalog catalog) =>
        catalog.Class(typeof(GlobleData), "Common.GlobleData", """
            SetFormulaType SetDefaultPVEBattle SetMapName SetTeamType ResetBattle SetTestSpaceship isInitReplay RefitEquipment
            TeamMateButtonIndex sdkADState ktPlayHasNewActivity isLuaToCSScene luaTeamType
            """);
}

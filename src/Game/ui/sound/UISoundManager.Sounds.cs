/*
 * Holds the clip names of the interface sounds and the methods that play them. OnCreate walks
 * ClipNames once, loads each clip whose name is not empty and stores it under the name of its
 * field. A Play method passes that same field name to Play, which looks the clip up and queues it
 * with SoundManager. A new sound therefore needs a field, an entry in ClipNames and a method that
 * agree on one nameof.
 */
namespace Velkaris.Game.UI;

public sealed partial class UISoundManager
{
    /// <summary>
    /// These values are read when OnCreate starts the loading, so changing one afterwards does not
    /// change the sound that plays. An empty name is never loaded, which leaves its sound silent.
    /// </summary>
    public string confirmClipName = "confirm";
    public string cancelClipName = "cancel";
    public string continueName = "continue";
    public string fightAlertName = "fight_alert";
    public string fightMoveName = "fight_move";
    public string fightPulloutName = "fight_pullout";
    public string hurtAccountName = "hurt_account";
    public string planetClipName = "planet";
    public string planetOpenName = "planet_open";
    public string giveFightYesName = "fight_yes";
    public string cannotSelectName = "cannot_select";
    public string selectName = "select";
    public string tutorialClickName = "tutorial_click";
    public string homeStartName = "home_start";
    public string getBonusName = "get_bonus";
    public string changeShipName = "change_ship";
    public string addSymbolName = "add_symbol";
    public string xSumbolName = "x_symbol";
    public string clickContinueName = "click_continue";
    public string buyName = "buy";
    public string battleStartName = "battle_start";
    public string dropClipName = "drop";
    public string fixName = "fix";
    public string itemClickName = "item_click";
    public string weaponSetupAName = "weapon_setup_a";
    public string weaponSetupBName = "weapon_setup_b";
    public string weaponSetupCName = "weapon_setup_c";
    public string clickOurShipName = "click_our_ship";
    public string clickEnemyShipName = "click_enemy_ship";
    public string dragToEnemyShipName = "drag_to_enemy";
    public string releaseDroneName = "release_drone";
    public string upgradeShipName = "upgrade_ship";

    /// <summary>
    /// Pairs the lookup key with the clip to load: buyName gives ("buyName", "buy"), so the loaded
    /// clip lands in _clips["buyName"], where PlayBuy finds it. Keying by field rather than by clip
    /// lets two sounds share a clip name without clashing. A field left out of this list stays
    /// silent without an error, since the lookup then yields null and PlaySE ignores a null clip.
    /// The array is built anew on each read.
    /// </summary>
    private (string Field, string Clip)[] ClipNames =>
    [
        (nameof(confirmClipName), confirmClipName),
        (nameof(cancelClipName), cancelClipName),
        (nameof(continueName), continueName),
        (nameof(fightAlertName), fightAlertName),
        (nameof(fightMoveName), fightMoveName),
        (nameof(fightPulloutName), fightPulloutName),
        (nameof(hurtAccountName), hurtAccountName),
        (nameof(planetClipName), planetClipName),
        (nameof(planetOpenName), planetOpenName),
        (nameof(giveFightYesName), giveFightYesName),
        (nameof(cannotSelectName), cannotSelectName),
        (nameof(selectName), selectName),
        (nameof(tutorialClickName), tutorialClickName),
        (nameof(homeStartName), homeStartName),
        (nameof(getBonusName), getBonusName),
        (nameof(changeShipName), changeShipName),
        (nameof(addSymbolName), addSymbolName),
        (nameof(xSumbolName), xSumbolName),
        (nameof(clickContinueName), clickContinueName),
        (nameof(buyName), buyName),
        (nameof(battleStartName), battleStartName),
        (nameof(dropClipName), dropClipName),
        (nameof(fixName), fixName),
        (nameof(itemClickName), itemClickName),
        (nameof(weaponSetupAName), weaponSetupAName),
        (nameof(weaponSetupBName), weaponSetupBName),
        (nameof(weaponSetupCName), weaponSetupCName),
        (nameof(clickOurShipName), clickOurShipName),
        (nameof(clickEnemyShipName), clickEnemyShipName),
        (nameof(dragToEnemyShipName), dragToEnemyShipName),
        (nameof(releaseDroneName), releaseDroneName),
        (nameof(upgradeShipName), upgradeShipName),
    ];

    /// <summary>
    /// A click has no clip name of its own, so changing confirmClipName changes this sound as well,
    /// including the one PlayButtonClick gives to buttons.
    /// </summary>
    public void PlayClick() => PlayConfirm();

    /// <summary>
    /// Like the methods below, this also marks the current frame through Play, even if the clip has
    /// not loaded. A button click reported later in that frame then adds no sound of its own.
    /// </summary>
    public void PlayConfirm() => Play(nameof(confirmClipName));

    public void PlayCancel() => Play(nameof(cancelClipName));

    /// <summary>
    /// Uses a different entry from PlayClickContinue, so the two sounds can be set separately.
    /// </summary>
    public void PlayContinue() => Play(nameof(continueName));

    public void PlayFightAlert() => Play(nameof(fightAlertName));

    public void PlayFightMove() => Play(nameof(fightMoveName));

    public void PlayFightPullout() => Play(nameof(fightPulloutName));

    public void PlayHurtAccount() => Play(nameof(hurtAccountName));

    /// <summary>
    /// Plays the planetClipName entry; battleStartName belongs to PlayBattleStart and
    /// planetOpenName to PlayPlanetOpen.
    /// </summary>
    public void PlayBattle() => Play(nameof(planetClipName));

    public void PlayPlanetOpen() => Play(nameof(planetOpenName));

    public void PlayFightYes() => Play(nameof(giveFightYesName));

    public void PlayCannotSelect() => Play(nameof(cannotSelectName));

    public void PlaySelect() => Play(nameof(selectName));

    public void PlayTutorialClick() => Play(nameof(tutorialClickName));

    public void PlayHomeStart() => Play(nameof(homeStartName));

    public void PlayGetBonus() => Play(nameof(getBonusName));

    public void PlayChangeShip() => Play(nameof(changeShipName));

    public void PlayAddSymbol() => Play(nameof(addSymbolName));

    public void PlayXSymbol() => Play(nameof(xSumbolName));

    public void PlayClickContinue() => Play(nameof(clickContinueName));

    public void PlayBuy() => Play(nameof(buyName));

    public void PlayBattleStart() => Play(nameof(battleStartName));

    public void PlayDrop() => Play(nameof(dropClipName));

    public void PlayFix() => Play(nameof(fixName));

    public void PlayItemClick() => Play(nameof(itemClickName));

    public void PlayWeaponSetupA() => Play(nameof(weaponSetupAName));

    public void PlayWeaponSetupB() => Play(nameof(weaponSetupBName));

    public void PlayWeaponSetupC() => Play(nameof(weaponSetupCName));

    public void PlayClickOurShip() => Play(nameof(clickOurShipName));

    public void PlayClickEnemyShip() => Play(nameof(clickEnemyShipName));

    public void PlayDragToEnemyShip() => Play(nameof(dragToEnemyShipName));

    public void PlayRealseDrone() => Play(nameof(releaseDroneName));

    public void PlayUpGradeShip() => Play(nameof(upgradeShipName));
}

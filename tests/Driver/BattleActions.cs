using Velkaris.Game.Battle;
using Velkaris.Game.Guide;
using Velkaris.Game.Net;
using Velkaris.Game.Screens;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Driver;

/// <summary>A short cut from the title screen into a battle, by the requests that the menus would send.</summary>
public static class BattleActions
{
    private const float LoadingDeadline = 60;

    private static GameProxy Battle => GameProxy.Instance;

    extension(Session game)
    {
        public List<Core> Fleet => Battle.LogicRequestPlayerArmyInGame() ?? [];

        public List<Core> Enemies => Battle.LogicRequestEnemyArmyInGame() ?? [];

        public List<Core> Neutrals => Battle.LogicRequestNeutralArmyInGame() ?? [];

        /// <summary>Call from <see cref="Scenario.Prepare"/>.</summary>
        public void SkipMovie() => Preferences.SetInt(AppConst.VedioFlag, 1);

        /// <summary>Waits for the player's data, ends the tutorial, and puts new ships of these templates into the first team.</summary>
        public void MusterFleet(params int[] shipTemplates)
        {
            game.WaitUntil(() => LoadDataController.Instance is { IsLoaded: true } && !SceneManager.instance.IsSwitching, LoadingDeadline);
            PlayerData.Instance.guideBlock = UserGuildEmun.END;
            CClientSendMessage.SendMessage(CmdCode.UPLOAD_GUIDE_INDEX, new C2SUploadGuide { guideBlock = (int)UserGuildEmun.END }, false);
            foreach (var (slot, template) in shipTemplates.Index())
            {
                ServerData.instance.CheatItem(template, 1);
                game.Frames();
                var id = PlayerPackageLibrary.Instance.GetAllSpaceships()[^1].uniqueId;
                PlayerData.Instance.SetTeamMember(1, slot, id);
                CClientSendMessage.SendMessage(CmdCode.TEAM_MEMBER_JOIN, new C2STeamMember { teamId = 1, index = slot, shipId = id.ToText() }, false);
            }

            game.Frames();
        }

        /// <summary>Sends the entry request for a stage, without waiting for what follows.</summary>
        public void RequestBattle(int level)
        {
            GlobleData.SetDefaultPVEBattle(level, level, level);
            CClientSendMessage.SendMessage(CmdCode.PVE_ENTER_BATTLE_MONSTER, new C2SPVEEnterBattleMonster { battleId = level, planetId = level }, true);
        }

        /// <summary>Enters a stage and waits until its deployment is on screen.</summary>
        /// <param name="stage">Changes the battle's record before anything is spawned from it.</param>
        public void EnterBattle(int level, Action<GameData>? stage = null)
        {
            var previous = Battle.GameData;
            game.RequestBattle(level);
            game.WaitUntil(() => Battle.GameData != previous);
            stage?.Invoke(Battle.Record);
            game.WaitForBattle();
        }

        public void WaitForBattle() => game.WaitUntil(
            () => Battle.GameData is { isPrepare: true } or { isPlaying: true } && !SceneManager.instance.IsSwitching, LoadingDeadline);

        /// <summary>Goes back to the title screen from a battle or its result, so that another can be entered.</summary>
        public void LeaveBattle()
        {
            game.WaitUntil(() => !SceneManager.instance.IsSwitching);
            SceneManager.instance.ReplaceScene(LoadDataController.UiName, false);
            game.WaitUntil(() => LoadDataController.Instance is { IsLoaded: true } && !SceneManager.instance.IsSwitching, LoadingDeadline);
        }

        public Vector2 PointOf(Core ship) => game.ScreenPoint(ship.Node.Position);

        /// <summary>Hits one part of a ship with damage requests from the flagship until the condition holds.</summary>
        public void Bombard(Core ship, Node? part, Func<bool> done)
        {
            var gun = new Game.Data.Skill { hitRate = 2, daDcoefficient = Game.Data.DaDcoefficientType.Fixed, minKineticHurt = 50 };
            while (!done())
            {
                game.Check(Battle.LogicRequestDamageSpaceship(ship, part?.Get<Volume>(), gun, 1, 0, default, game.Fleet[0].Node), "the hit counts");
            }
        }

        public void Sink(Core ship) => game.Bombard(ship, ship.coreObj, () => ship.IsDead);
    }
}

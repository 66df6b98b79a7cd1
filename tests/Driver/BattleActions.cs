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

    // Short drags bring a point of the battle to a point of the screen: each is scaled by how far the last one carried it,
    // within these bounds.
    private const int PanTries = 12;
    private const float PanStroke = 0.25f;
    private const float MinCarried = 0.3f, MaxCarried = 4;
    private const float DetourOut = 0.05f;
    private const float PanClose = 6;

    // Where a drag may start, as shares of the screen, tried in turn until one is clear of the ships.
    private static readonly Vector2[] Grips =
        [.. from y in (float[])[0.5f, 0.65f, 0.35f, 0.75f, 0.25f] from x in (float[])[0.5f, 0.35f, 0.65f, 0.2f, 0.8f] select new Vector2(x, y)];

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

        /// <summary>
        /// Drags the battle in short strokes across the middle of the screen until a point of it lies on a point of the screen.
        /// Each stroke is scaled by how far the last one carried the point, since close up the plane runs ahead of the pointer.
        /// </summary>
        public void PanOnto(Func<Vector3> world, Vector2 screen) => game.PanOnto(() => game.ScreenPoint(world()), screen);

        /// <summary>
        /// The same for something that the battle carries across the screen, such as a widget over a ship, by where it is
        /// seen, which is measured afresh for each stroke. <paramref name="beforeStroke"/> runs before each measure, so
        /// that, say, a fading thing is kept shown while the view moves. The strokes end early once
        /// <paramref name="arrived"/> holds, for a thing that need only reach an area, which the battle's edge may keep
        /// its middle from.
        /// </summary>
        public void PanOnto(Func<Vector2> seen, Vector2 screen, Action? beforeStroke = null, Func<bool>? arrived = null)
        {
            var carried = 1f;
            for (var pan = 0; pan < PanTries && Vector2.Distance(seen(), screen) > PanClose && arrived?.Invoke() != true; pan++)
            {
                beforeStroke?.Invoke();
                var before = seen();
                var stroke = (screen - before) / carried;
                stroke *= MathF.Min(1, PanStroke * Screen.Height / stroke.Length());
                var grip = Grips.Select(grip => Screen.Size * grip - stroke / 2).FirstOrDefault(
                    grip => IsEmptySpace(grip) && IsEmptySpace(grip + Out) && IsEmptySpace(grip + stroke), Screen.Size / 2);

                // Out and back, so that a short stroke is no click, which would leave the selection.
                game.Press(grip);
                game.Glide(grip + Out);
                game.Glide(grip + stroke);
                game.Release();
                game.Seconds(0.2f);
                carried = Maths.Clamp(Vector2.Dot(seen() - before, stroke) / stroke.LengthSquared(), MinCarried, MaxCarried);
            }
        }
    }

    private static Vector2 Out => new(0, Screen.Height * DetourOut);

    /// <summary>Whether a press there would take the battle itself, not a ship or a widget.</summary>
    private static bool IsEmptySpace(Vector2 point) => Selection.PickShip(point.WithZ()).Count == 0 && !EventCamera.IsOverWidget(point);
}

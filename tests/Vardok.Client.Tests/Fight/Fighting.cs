using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests;

/// <summary>The moves of a player on the battle screen.</summary>
internal static class Fighting
{
    public const int FirstStage = 10010001;

    /// <summary>The longest battle with its cut-ins, in seconds.</summary>
    public const float LongestBattle = 240;

    public static BattleManager Director => BattleManager.Instance;

    /// <summary>What a finish claims, in a form that two finishes compare by: stars, destruction, the ruins by kind
    /// and the storages' loot.</summary>
    public static object Claims(BaseBattleFinishStruct finish) =>
        (
            finish.Star,
            finish.DestructionRate,
            string.Join(
                ",",
                finish
                    .DestroyBuildings.OrderBy(row => row.BuildintTypeId)
                    .Select(row => $"{row.BuildintTypeId}x{row.DestroyCount}")
            ),
            finish.LootResourceFromStorage.Total,
            finish.LootGiftFromStorage.Total
        );

    /// <summary>The loot left as the battle's display shows it: gold, oil, metal and gifts.</summary>
    public static int[] LootLeft(BattleView view) =>
        [
            .. view.GetComponentsInChildren<CustomText>()
                .Where(text => text.Transform.Parent!.SceneObject.Name == "Amount")
                .Select(text =>
                    int.Parse(
                        text.Text,
                        System.Globalization.NumberStyles.AllowThousands,
                        System.Globalization.CultureInfo.InvariantCulture
                    )
                ),
        ];

    /// <summary>Fills the gold storage but for that much room.</summary>
    public static void LeaveGoldRoom(LocalServer.Player player, int room) =>
        player.Resource = new ResourceStruct(
            player.Resource.Oil,
            player.Resource.Metal,
            player.ResourceMax.Gold - room
        );

    extension(Journey game)
    {
        /// <summary>The requests of one class that the server receives from now on.</summary>
        public List<T> Record<T>()
            where T : BaseVardokStruct
        {
            List<T> requests = [];
            game.Server.Received += (_, request) => requests.AddRange(request is T wanted ? [wanted] : []);
            return requests;
        }

        public T Ask<T>(T request)
            where T : BaseVardokStruct
        {
            T? answer = null;
            game.Run(WebAPIService.Instance.SendCoroutine(request, received => answer = received));
            return answer!;
        }

        public void OpenStage(int stageId = FirstStage) =>
            game.OpenBattle(
                new BattleView.SingleContext { SingleStage = game.Ask(SingleBattleStageStruct.GetFactory(stageId)) }
            );

        public void OpenRaid(long enemyId) =>
            game.OpenBattle(
                new BattleView.MultiContext { Enemy = game.Ask(MultiBattleEnemyStruct.AttackFactory(enemyId)) }
            );

        public void OpenBattle(BattleView.BattleContext battle)
        {
            ViewService.Instance.ChangeView(battle);
            game.WaitFor<BattleView>();
        }

        public void ConfirmDeck() => game.Tap(game.WaitFor<BattleDeckSelectView>().BattleStartButton);

        public void SetOut()
        {
            game.ConfirmDeck();
            game.WaitUntil(() => Director.State == BattleManager.BattleState.In);
            game.WaitUntilIdle();
        }

        /// <summary>Taps along the part of the deploy zone that is nearest the middle of the screen until the deck is spent.</summary>
        public void DeployEverything()
        {
            var spots = Enumerable
                .Range(0, MapManager.CellCount)
                .Select(index => new CellPosition(index))
                .Where(cell =>
                    cell.IdxX % 2 == 0 && cell.IdxY % 2 == 0 && MapManager.Instance.EntryPlane.IsEntryPosition(cell)
                )
                .Select(cell =>
                    Camera.Main!.WorldToScreenPoint(MapManager.GetPosition(cell) + new Vector3(0.1f, 0, 0.1f))
                )
                .Select(point => new Vector2(point.X, point.Y))
                .OrderBy(point => Vector2.Distance(point, Screen.Size * new Vector2(0.5f, 0.6f)))
                .Take(12)
                .ToList();
            for (var tap = 0; tap < 400 && !Director.IsEnded() && !Director.IsAllEntry(); tap++)
            {
                game.TapAt(spots[tap % spots.Count]);
                game.Step(3);
            }
        }

        public void Retreat()
        {
            game.Tap(game.WaitFor<BattleView>().RetireButton);
            game.Tap(DialogText.Yes);
        }

        public void TapResult()
        {
            game.Tap("Continue");
            game.Pass(0.5f);
        }

        public void TapThroughToExperience()
        {
            var result = game.WaitFor<BattleResultView>(LongestBattle);
            while (!result.IsEndState(BattleResultView.ResultState.Exp))
                game.TapResult();
        }
    }
}

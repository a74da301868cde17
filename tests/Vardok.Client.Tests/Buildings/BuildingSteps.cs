using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests;

/// <summary>What a player does with the buildings of the home map.</summary>
public static class BuildingSteps
{
    extension(Journey game)
    {
        public UserStruct User => game.Inspect(player => player.UserRecord());

        /// <summary>Has the server send a record unasked.</summary>
        public void Push(BaseVardokStruct record) =>
            game.Arrange(player => player.Transaction.Push(player.UserId, record));

        /// <summary>Gives the number of such requests that the server has had from now on.</summary>
        public Func<int> CountRequests<T>()
        {
            var count = 0;
            game.Server.Received += (_, request) => count += request is T ? 1 : 0;
            return () => count;
        }

        /// <summary>Brings one of the player's buildings into the middle of the screen.</summary>
        public Building LookAt(BuildingTypeId type, int index = 0) =>
            game.LookAt(
                MapManager
                    .Instance.BuildingList.Where(building => building.Data.BuildingTypeId == type)
                    .OrderBy(building => building.Data.UserBuildingId)
                    .ElementAt(index)
            );

        public Building LookAt(Building building)
        {
            game.Find<HomeUI>().SetLookAt(building.Transform.Position);
            game.Step();
            return building;
        }

        /// <summary>Taps the near half of the building, which no balloon covers.</summary>
        public void TapBuilding(Building building) =>
            game.Tap(MapManager.GetPosition(game.LookAt(building).LayoutPosition));

        public Building OpenMenu(BuildingTypeId type, int index = 0) => game.OpenMenu(game.LookAt(type, index));

        public Building OpenMenu(Building building)
        {
            game.TapBuilding(building);
            game.WaitUntil(() =>
                BuildingMenu.Instance.IsShowAnimated && BuildingMenu.Instance.Buildings[0] == building
            );
            return building;
        }

        /// <summary>Waits for the dialog with this text, presses one of its buttons and waits for what follows.</summary>
        public void Answer(string dialog, string button = "CostButton")
        {
            game.WaitFor(dialog);
            var view = game.WaitFor<ConfirmView>();
            game.Tap(button, inside: view);
            game.WaitUntil(() => view == null);
            game.Step(3);
            game.WaitUntilIdle();
        }

        /// <summary>Presses the menu's upgrade offer and agrees on the screen that it opens.</summary>
        public void OrderUpgrade()
        {
            game.Tap("Cost");
            game.Tap("CostButton", inside: game.WaitFor<HomeUpgradeView>());
            game.WaitUntilClosed<HomeUpgradeView>();
            game.WaitUntilIdle();
        }
    }

    public static bool Shows(this Building building, IconBalloon.BalloonType type) =>
        building.Balloon != null && building.Balloon.ShowingBalloonType == type;

    /// <summary>Whether a second model stands beside the building's own.</summary>
    public static bool HasScaffolding(this Building building) =>
        building.Transform.Children.Any(child =>
            child != building.Model.CachedTransform && child.Find("body") is not null
        );
}

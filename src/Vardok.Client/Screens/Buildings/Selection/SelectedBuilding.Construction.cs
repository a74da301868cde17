/*
 * Takes a new building from placement to order. OpenMenu, called by the constructor when it is
 * given a menu, marks the item as under construction; OK runs the spending check and then Create,
 * which fixes the place and sends the order. OnOrderAnswered either takes the building back or
 * completes it and offers the next of its kind. IsConstruction steers this: while it is set,
 * FixPosition refuses and Release removes the building from the map instead of unselecting it.
 */
namespace Vardok.Client.View;

public sealed partial class SelectedBuilding
{
    public sealed partial class Selected
    {
        /// <summary>A new building that is being placed and has not been ordered.</summary>
        public bool IsConstruction { get; private set; }

        public ConstructionMenu? Menu { get; private set; }

        private static HomeView? Home => ViewService.Instance.GetView<HomeView>();

        /// <summary>Orders the new building where it stands.</summary>
        public void Create()
        {
            // The placement can end while a dialog of the spending check is open.
            if (IsGone)
                return;

            // Must be cleared before the next call, since FixPosition does nothing while it is
            // set.
            IsConstruction = false;
            FixPosition(Owner.fixCellPosition, construction: false);

            var record = Building.Data;
            var request = TutorialService.Instance.IsTutorial
                ? UserBuildingStruct.CreateTutorialBuildingFactory(record.BuildingId)
                : UserBuildingStruct.CreateFactory(record.BuildingId, record.PlaceX, record.PlaceY, record.TargetAngle);

            // Counted now, because the answer raises the quantity in this very record.
            var another = UserService
                .Instance.Cache.Get<ShopBuildingList>()
                .ListData.Find(entry => entry.BuildingId == record.BuildingId);
            // The count does not yet include this building: 2 of at most 3 gives 3 >= 3, so no
            // other follows, while 1 of 3 allows one. Without an entry the comparison is false and
            // the value stays null.
            if (another?.Quantity + 1 >= another?.MaxQuantity)
                another = null;

            // Kept apart from the property, which Release sets to null, possibly before the answer
            // arrives.
            var building = Building;
            WebAPIService.Instance.StartRoutine(
                ModalHelper.WebAPIModalSendCoroutine(request, answer => OnOrderAnswered(building, answer, another))
            );
        }

        private void OpenMenu(ConstructionMenu template)
        {
            IsConstruction = true;
            Menu = template.CloneObject(LayerHelper.GetWorldCanvas().Transform);
            // The check may call Create later, after a dialog, or not at all.
            Menu.OkButton.OnClick.AddListener(() =>
                ConsumeCheck.CheckFlow(Building.Data.ConstructionNeedResource, Home!.PopupParent, Create)
            );
            Menu.CancelButton.OnClick.AddListener(Release);
            Menu.RotateButton.OnClick.AddListener(() => TurretRotate(LayoutUI.TurretRotateAngle));
            Menu.RotateEnable = Building.Data.Rotate;
            Menu.Show(Building);
        }

        private void OnOrderAnswered(Building building, UserBuildingStruct? answer, ShopBuildingStruct? another)
        {
            if (answer is null || building == null)
                return;

            if (answer.StatusCode != StatusCode.Ok)
            {
                // Set again so that Release takes the refused building off the map.
                IsConstruction = true;
                // An item already released no longer knows its building and its Release returns at
                // once, so the kept reference is used here.
                if (IsGone)
                    Map.RemoveBuilding(building);
                Release();
                Home?.ShowPopup(TextId.Construction069);
                return;
            }

            building.IsConstruction = false;
            MapHelper.UpdateBuildingData(building, answer.UserBuildingId);
            if (!TutorialService.Instance.IsTutorial)
                building.StartRoutine(
                    WebAPIService.Instance.SendCoroutine(
                        UserGrowthStruct.GrowthFactory(),
                        growth =>
                        {
                            if (growth is not null)
                                Home?.ShowUserLevelNotice(growth.UserLevelNotices);
                        }
                    )
                );

            // Holds the last two places, oldest first: [A, B] becomes [B, C] after building at C.
            var last = Owner.prevConstructPos;
            (last[0], last[1]) = (last[1], building.LayoutPosition);
            // Ends this selection before the next building is created; the owner stays usable,
            // because releasing clears only the building.
            Release();
            if (another is not null)
                Owner.CreateContinue(another, Owner.fixCellPosition);
        }
    }
}

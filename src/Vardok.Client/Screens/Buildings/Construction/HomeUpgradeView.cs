/*
 * Fetches the next level of a building from the server and fills the upgrade dialog with it.
 * OnViewDidLoad sets isFilled as its last step, and OnViewDidAdd, which relies on the loading
 * being over, closes a dialog that was left unfilled. The view does not start the upgrade itself:
 * ClickedUpgrade passes the decision to the caller through Context.OnDecision.
 */
namespace Vardok.Client.View.Home;

/// <summary>Shows what a building's next level brings and costs, before anything is spent.</summary>
public sealed partial class HomeUpgradeView : ViewBase
{
    private Context context = null!;
    private CustomText title = null!;
    private CustomText needTime = null!;
    private CustomText costValue = null!;
    private BuildingThumbnail thumbnail = null!;
    private UpgradeParameters paramRoot = null!;
    private UpgradeOtherInfo otherInfo = null!;
    private SceneObject buildingListRoot = null!;
    private RectTransform buildingListContent = null!;
    private UpgradeUnlockBuilding unlockTemplate = null!;
    private ResourceIcon resourceIcon = null!;
    private bool isFilled;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>()!;
        var building = context.Facility.Data;
        UserBuildingUpgradeInformationStruct? information = null;
        yield return WebAPIService.Instance.SendCoroutine(
            UserBuildingUpgradeInformationStruct.GetFactory(building.UserBuildingId),
            answer => information = answer
        );
        // No answer and an answer other than Ok both end here, with isFilled still false.
        if (information?.StatusCode != StatusCode.Ok)
            yield break;

        // Pictures the building as it will be: at level 3 the thumbnail shows level 4.
        thumbnail.Context = new(building, building.Level + 1);
        ShowBuilding(building, information.NextBuilding);
        ShowCost(building.NextNeedResource);
        ShowUnlocks(information.NextUnloclBuildings);
        otherInfo.Setup(information.NextBuilding);
        isFilled = true;
    }

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        if (!isFilled)
            Close();
    }

    public void ClickedUpgrade()
    {
        // The callback runs before the dialog closes; without one the button only closes it.
        context.OnDecision?.Invoke();
        Close();
    }

    public void Close() => ViewService.Instance.RemoveView(this);

    private void ShowBuilding(UserBuildingStruct building, BuildingStruct next)
    {
        var name = LanguageService.Instance.Text(building.Name);
        // A building at level 0 has a title with its name alone; later ones also name the level to
        // come.
        if (building.Level == 0)
            title.SetTextId(TextId.Popup024, name);
        else
            title.SetTextId(TextId.Popup023, next.Level, name);
        needTime.SetDuration(next.ConstructionNeedTime);
        paramRoot.Setup(context.Facility, next);
    }

    private void ShowCost(ResourceStruct cost)
    {
        // Only the first kind in the cost is shown and compared, and holding exactly the cost
        // counts as enough.
        var kind = cost.FirstKind;
        var held = UserService.Instance.Cache.Get<UserStruct>().Resource[kind];
        costValue.SetTextParams(cost[kind]);
        costValue.TextStyle = BuildingMenu.Instance.CostStyle(held >= cost[kind]);
        resourceIcon.SetIconByName(kind.ToString());
    }

    private void ShowUnlocks(List<NextUnlockBuildingStruct> unlocks)
    {
        // With nothing to unlock the whole section goes, its heading included.
        buildingListRoot.SetActive(unlocks.Count > 0);
        foreach (var unlock in unlocks)
        {
            var entry = unlockTemplate.CloneObject(buildingListContent);
            // A copy of the hidden template starts hidden too.
            entry.SetActive(true);
            entry.Thumbnail.Context = new(unlock.Building, unlock.Building.Level);
            entry.NewImage.SetActive(unlock.IsNew);
            entry.Text.SetTextId(TextId.Facilityparam047, unlock.Count);
            entry.NameText.SetTextId(unlock.Building.Name);
        }
    }

    /// <summary>The building to upgrade, and what to do when the player agrees.</summary>
    public sealed class Context : ViewContext
    {
        public Facility Facility { get; set; } = null!;

        public Action? OnDecision { get; set; }
    }
}

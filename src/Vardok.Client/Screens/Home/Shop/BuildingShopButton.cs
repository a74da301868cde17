/*
 * Fills a shop card from one ShopBuildingStruct. Setting Data stores the value and redraws facts,
 * cost and availability in turn, so the widget fields must be in place before it is assigned.
 * OnInformation then switches the card between picture and description, using Data and the unlock
 * flag that ShowAvailability left behind.
 */
namespace Vardok.Client.View;

/// <summary>One kind of building in the shop, with its cost and how many more may be built.</summary>
public sealed partial class BuildingShopButton : CachedBehaviour
{
    private CustomText buildingName = null!;
    private CustomText buildingNum = null!;
    private CustomText needTime = null!;
    private CustomText cost = null!;
    private CustomText detailText = null!;
    private CustomText unlockText = null!;
    private CustomText availableTime = null!;
    private CustomText availableTimeLabel = null!;
    private ResourceIcon[] resourceIcon = [];
    private BuildingThumbnail thumbnail = null!;
    private SceneObject lightEffect = null!;
    private SceneObject blackMask = null!;
    private SceneObject lockImage = null!;
    private SceneObject newImage = null!;

    private bool showInformation = true;
    /// <summary>
    /// Kept by ShowAvailability so that OnInformation can bring the unlock text back when the card
    /// returns to its picture.
    /// </summary>
    private bool isDispUnlockText;

    public CustomButton Button { get; private set; } = null!;

    public ShopBuildingStruct Data
    {
        get;
        set
        {
            field = value;
            ShowFacts();
            ShowCost();
            ShowAvailability();
        }
    } = null!;

    /// <summary>Turns from the picture to the description, and back.</summary>
    public void OnInformation()
    {
        // Flipped first, because the lines below all read the new side: true for the picture,
        // false for the description.
        showInformation = !showInformation;
        lightEffect.SetActive(showInformation);
        thumbnail.SetActive(showInformation);
        detailText.SetActive(!showInformation);
        detailText.SetTextId(Data.Description);
        newImage.SetActive(showInformation && Data.Quantity < Data.MaxQuantity && !Data.IsConstructed);
        unlockText.SetActive(showInformation && isDispUnlockText);
    }

    private void ShowFacts()
    {
        SceneObject.Name = Data.BuildingTypeId.ToString();
        buildingName.SetTextId(Data.Name);
        buildingNum.SetTextParams(Data.Quantity, Data.MaxQuantity);
        // A building that stands at once says so; the shared zero-time wording reads as if it had no time at all.
        if (Data.ConstructionNeedTime > 0)
            needTime.SetTextId(TextId.Common051, TimeHelper.GetRemainingTimeString(Data.ConstructionNeedTime));
        else
            needTime.SetTextId("HomeShopLabel024");
        thumbnail.Context = new(Data, Data.Level);
        // Zero means there is no limited time to tell of, so the label and the value are hidden
        // together.
        availableTimeLabel.SetActive(Data.AvailableTime != 0);
        availableTime.SetActive(Data.AvailableTime != 0);
        availableTime.SetTextParams(TimeHelper.SecondsToDays(Data.AvailableTime));
    }

    private void ShowCost()
    {
        var need = Data.ConstructionNeedResource;
        var held = UserService.Instance.Cache.Get<UserStruct>().Resource;
        // Keeps only the kinds that cost something, in the order oil, metal, gold. For a building
        // that costs 500 metal this gives one entry: the first icon turns to metal and the other
        // two are hidden.
        var kinds = Array.FindAll([ResourceType.Oil, ResourceType.Metal, ResourceType.Gold], kind => need[kind] != 0);
        foreach (var (i, icon) in resourceIcon.Index())
        {
            icon.SetActive(i < kinds.Length);
            if (i >= kinds.Length)
                continue;
            icon.SetIconByName(kinds[i].ToString());
            cost.SetTextParams(need[kinds[i]]);
        }

        // Holding exactly the price is enough: with 500 needed, 499 held marks the cost as short
        // and 500 does not.
        if (kinds.Any(kind => held[kind] < need[kind]))
            cost.TextStyle = Theme.ShortageStyle;
    }

    private void ShowAvailability()
    {
        // At 2 of 3 the card can be tapped; at 3 of 3, or at 0 of 0 while the kind is locked, it
        // cannot.
        Button.Interactable = Data.Quantity < Data.MaxQuantity;
        blackMask.SetActive(Data.IsGreyOut);
        lockImage.SetActive(Data.MaxQuantity == 0);
        newImage.SetActive(!Data.IsGreyOut && !Data.IsConstructed);

        // Only a greyed-out card explains itself. An alliance building does so while its count
        // differs from the maximum; another one does so if none is allowed yet or a later level
        // allows more. So 2 of 2 with a next level of 5 shows the text, and with a next level of 0
        // it does not.
        isDispUnlockText =
            Data.IsGreyOut
            && (
                Data.IsAllianceBuilding
                    ? Data.Quantity != Data.MaxQuantity
                    : Data.MaxQuantity == 0 || Data.NextUnlockQuantityLevel >= 1
            );
        unlockText.SetActive(isDispUnlockText);
        if (!isDispUnlockText)
            return;
        // Alliance buildings name the rank needed, others the level, with separate wording for a
        // first building (maximum 0) and for a further one.
        if (Data.IsAllianceBuilding)
            unlockText.SetTextId(
                TextId.Construction065,
                LanguageService.Instance.Text(AllianceHelper.GetAllianceRankString(Data.NextUnlockQuantityRank))
            );
        else
            unlockText.SetTextId(
                Data.MaxQuantity == 0 ? TextId.Construction004 : TextId.Construction003,
                Data.NextUnlockQuantityLevel
            );
    }
}

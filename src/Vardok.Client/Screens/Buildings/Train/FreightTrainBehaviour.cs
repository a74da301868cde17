namespace Vardok.Client.View.Home;

/// <summary>The freight train's load: it grows with the crew and with a track that reaches the tunnel.</summary>
public sealed partial class FreightTrainBehaviour : BuildingProductionBase
{
    private const float CollectionEffectWaitTime = 0.3f;

    private static readonly ResourceType[] effectOrder = [ResourceType.Gold, ResourceType.Oil, ResourceType.Metal];

    public bool IsLinkTradeField
    {
        get
        {
            foreach (var building in MapManager.Instance.BuildingList)
                if (building is TradeFieldFacility tunnel)
                    return tunnel.Connects(Building);
            return false;
        }
    }

    protected override CustomButton CollectionButton => Freight.CollectionButton;

    private static MenuItemFreightTrain Freight => Menu.Item<MenuItemFreightTrain>();

    private ResourceStruct LoadPerMinute =>
        FreightTrainHelper.GetTunnelConnectedBoost(Data.FreightTrainCharacterBoostResource, IsLinkTradeField);

    // Polled several times a second, so the boosted load is written into one record of the train's own.
    public override float GetStrageRate() =>
        ResourceRate(
            IsLinkTradeField
                ? FreightTrainHelper.Boosted(Data.FreightTrainCharacterBoostResource, boostedLoad)
                : Data.FreightTrainCharacterBoostResource
        );

    private readonly ResourceStruct boostedLoad = new();

    public override void UpdateDisp()
    {
        Freight.Active = true;
        foreach (var (seat, button) in Freight.AssignButton.Index())
        {
            SetButton(seat);
            button.Interactable = !Building.IsCreateOrUpgrade;
        }
        HideSeatBalloons();
        CollectionButton.Runs(OnCollection);
        UpdateCollectionButton();
        UpdateDisplay();
    }

    public override void OnHide() => HideSeatBalloons();

    public override void OnCollection()
    {
        if (IsCollecting || GetStrageRate() <= 0)
            return;

        EndBalloon();
        SetCollectingFlag();
        Send(
            ResourceCollectStruct.CollectFactory(Data.UserBuildingId, IsLinkTradeField),
            answer =>
            {
                Collected();
                if (answer.StatusCode == StatusCode.Ok)
                    StartRoutine(ShowLoad(answer.CollectedResource));
            }
        );
    }

    private IEnumerator ShowLoad(ResourceStruct load)
    {
        foreach (var kind in effectOrder.Where(kind => load[kind] > 0))
        {
            CreateCollectionEffect(kind.ToString());
            yield return CreateCollectionValueEffect(effect => effect.SetResourceText(kind, load[kind]));
            yield return Wait.Seconds(CollectionEffectWaitTime);
        }
    }

    /// <summary>The menu's first three rows are gold, oil and metal.</summary>
    private void UpdateProductionBoost()
    {
        var (bare, boosted) = (Data.ResourceProductionRate, LoadPerMinute);
        if (bare.Total >= boosted.Total)
            Freight.Menu.HidePlusParameter();
        else
            Freight.Menu.ShowPlusParameter(Array.ConvertAll(effectOrder, kind => boosted[kind] - bare[kind]));
    }
}

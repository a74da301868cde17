namespace Vardok.Client.View.Home;

/// <summary>Collects from a building that makes one resource or one kind of gift.</summary>
public sealed class BuildingProductionBehaviour : BuildingProductionBase
{
    public string ProductionTypeName => IsResource ? $"{ProductionResourceType[0]}" : $"{ProductionGiftType}";

    protected override CustomButton CollectionButton => Menu.Item<MenuItemCollection>().CollectionButton;

    /// <summary>What the first tutorial has the player collect, while that tutorial runs.</summary>
    private static int? TutorialAmount =>
        IsFirstRunCollection
            ? TutorialService.Instance.GetComponentInChildren<StartTutorial>()?.TutorialData?.CollectMetal
            : null;

    /// <summary>
    /// The first run collects from its prepared base in a form of its own; a feature tutorial on the home leaves
    /// collecting as it always is.
    /// </summary>
    private static bool IsFirstRunCollection =>
        IsTutorial && TutorialService.Instance.GetProgress(TutorialType.Start) is { TutorialProgresses.Count: > 0 };

    public override float GetStrageRate() =>
        IsResource
            ? ResourceRate(Data.ResourceProductionRate)
            : MathF.Floor((float)(Now - Data.LastGiftCollectDate) / Data.GiftProductionTime.Total)
                / Data.GiftProductionMaxStorage.Total;

    public override void UpdateDisp()
    {
        Menu.Activate<MenuItemCollection>().ResourceIcon.SetIconByName(ProductionTypeName);
        CollectionButton.Runs(OnCollection);
        UpdateCollectionButton();
        if (!IsResource)
            Menu.Activate<MenuItemGiftProduction>()
                .ProductionTimeText.SetDuration(Data.GiftProductionTime[ProductionGiftType]);
    }

    public override void OnCollection()
    {
        if (!IsFirstRunCollection && (IsCollecting || GetStrageRate() <= 0))
            return;

        EndBalloon();
        CreateCollectionEffect(ProductionTypeName);
        ShowCollectionValueEffect();
        if (IsFirstRunCollection)
        {
            Send(ResourceCollectStruct.StartTutorialCollectFactory());
            return;
        }

        SetCollectingFlag();
        if (Building.Selected)
            UpdateCollectionButton();
        if (IsResource)
            Send(ResourceCollectStruct.CollectFactory(Data.UserBuildingId, connected: false), _ => Collected());
        else
            Send(GiftCollectStruct.CollectFactory(Data.UserBuildingId), _ => Collected());
    }

    /// <summary>Shows the client's own estimate, so that the figure does not wait for the server.</summary>
    private void ShowCollectionValueEffect()
    {
        if (IsResource)
        {
            var kind = Data.ResourceProductionRate.FirstKind;
            var made = CollectHelper.CalcResourceQuantity(
                Data.ResourceProductionRate[kind],
                Data.ResourceProductionMaxStorage[kind],
                Data.LastResourceCollectDate,
                Now,
                Data.CompleteAt
            );
            var amount = TutorialAmount ?? Math.Min(made, User.ResourceMax[kind] - User.Resource[kind]);
            StartRoutine(CreateCollectionValueEffect(effect => effect.SetResourceText(kind, amount)));
        }
        else
        {
            var kind = ProductionGiftType;
            var made = CollectHelper.CalcGiftQuantity(
                Data.GiftProductionTime[kind],
                Data.GiftProductionMaxStorage[kind],
                Data.LastGiftCollectDate,
                Now,
                Data.CompleteAt
            );
            var amount = Math.Min(made, User.GiftMax - User.Gift.Total);
            StartRoutine(CreateCollectionValueEffect(effect => effect.SetGiftText(amount)));
        }
    }
}

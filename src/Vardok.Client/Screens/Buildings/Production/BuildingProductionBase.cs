namespace Vardok.Client.View.Home;

/// <summary>Watches a building fill with its product, raises the balloon, and tells when not all of it could be stored.</summary>
public abstract class BuildingProductionBase : BuildingBehaviour
{
    private static readonly Dictionary<string, SeId> collectSound = new()
    {
        [nameof(ResourceType.Gold)] = SeId.Se011,
        [nameof(ResourceType.Metal)] = SeId.Se012,
        [nameof(ResourceType.Oil)] = SeId.Se013,
        [nameof(GiftType.Flower)] = SeId.Se014,
        [nameof(GiftType.Wear)] = SeId.Se014,
        [nameof(GiftType.Cake)] = SeId.Se014,
        [nameof(GiftType.BathAdditive)] = SeId.Se014,
    };

    private static readonly ResourceType[] ResourceKinds = Enum.GetValues<ResourceType>();

    private Routine? observer;

    public bool CanCollection => !Building.IsCreateOrUpgrade && GetStrageRate() > 0 && !Building.IsConstruction;

    /// <summary>From a collect request until its answer.</summary>
    protected bool IsCollecting { get; private set; }

    protected bool IsResource => MakesAnyResource(Data.ResourceProductionRate, Data.FreightTrainCharacterBoostResource);

    protected bool IsGift => Data.GiftProductionTime.Total > 0;

    protected ResourceType[] ProductionResourceType =>
        ResourceHelper.Add(Data.ResourceProductionRate, Data.FreightTrainCharacterBoostResource).Kinds;

    protected GiftType ProductionGiftType => Data.GiftProductionTime.FirstKind;

    /// <summary>Whether the player has no room for something that the building makes.</summary>
    private bool IsFull =>
        ProductionResourceType.Any(kind => User.Resource[kind] >= User.ResourceMax[kind])
        || (IsGift && User.Gift.Total >= User.GiftMax);

    private bool HasProductBalloon =>
        HasBalloon(IconBalloon.BalloonType.Resource) || HasBalloon(IconBalloon.BalloonType.Gift);

    protected abstract CustomButton CollectionButton { get; }

    public abstract void UpdateDisp();

    public abstract void OnCollection();

    /// <summary>How full the building is by the client's estimate; it ignores boosts and grows beyond 1.</summary>
    public abstract float GetStrageRate();

    public override void OnShow() => UpdateDisp();

    public void OnSetupDatas()
    {
        if (Home is null || Building.IsCreateOrUpgrade)
            return;
        if (Building is ProductionFacility producer && MapManager.Instance.IsBuildingsCreated)
            producer.UpdateValue(false);
        StopRoutine(observer);
        observer = StartRoutine(ObserveProduction());
    }

    /// <summary>A tap on a building under its balloon collects.</summary>
    public override bool SelectedMenu()
    {
        if (!HasProductBalloon || IsFull || !CanCollection)
            return true;
        OnCollection();
        return false;
    }

    public void UpdateCollectionButton() => CollectionButton.Interactable = CanCollection && !IsFull && !IsCollecting;

    public void ShowBalloon()
    {
        if (Home is null || Building.Balloon != null || !CanCollection)
            return;
        var balloon = CreateBalloon();
        if (IsResource)
            balloon.SetResourceIconByName(Array.ConvertAll(ProductionResourceType, kind => kind.ToString()));
        else
            balloon.SetGiftIconByName(ProductionGiftType.ToString());
        UpdateBalloon();
    }

    public void UpdateBalloon()
    {
        if (!HasProductBalloon)
            return;
        // A full balloon takes its full colour and does nothing when tapped.
        Building.Balloon!.OnClick = IsFull ? null : OnCollection;
        Building.Balloon.ToggleBalloonColor(IsFull);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Receive<UserStruct>(_ => UpdateBalloon());
    }

    protected void SetCollectingFlag() => IsCollecting = true;

    protected void Collected()
    {
        IsCollecting = false;
        Reload();
        if (GetStrageRate() > 0)
            TellOfRemainder();
    }

    protected float ResourceRate(ResourceStruct perMinute) =>
        perMinute.Total
        * MathF.Floor((Now - Data.LastResourceCollectDate) / 60f)
        / Data.ResourceProductionMaxStorage.Total;

    /// <summary>Throws the product's icons into the air, with its sound.</summary>
    protected void CreateCollectionEffect(string typeName)
    {
        var path = IsResource
            ? PathHelper.ResourceCollectionParticle(typeName)
            : PathHelper.GiftCollectionParticle(typeName);
        EffectHelper.PlayEffect(LoadEffect(path), Transform, destroy: true);
        SoundService.Instance.PlaySe(collectSound[typeName]);
    }

    protected IEnumerator CreateCollectionValueEffect(Action<CollectValueEffect> onDone) =>
        CollectValueEffect.Create(effect =>
        {
            effect.Billboard.CardinalTransform = Transform;
            onDone(effect);
        });

    // Polled several times a second on every building, so it counts the kinds in place and yields one wait again.
    private static bool MakesAnyResource(ResourceStruct rate, ResourceStruct boost)
    {
        foreach (var kind in ResourceKinds)
            if (rate[kind] + boost[kind] > 0)
                return true;
        return false;
    }

    private IEnumerator ObserveProduction()
    {
        var poll = Wait.Seconds(PollSeconds);
        while (!Building.IsCreateOrUpgrade)
        {
            if (Building.Selected)
                UpdateCollectionButton();
            if (GetStrageRate() >= SharedConfig.ShowResourceBalloonRate)
            {
                ShowBalloon();
                yield break;
            }
            yield return poll;
        }
    }

    /// <summary>Names the storage that has no room for what the building makes.</summary>
    private void TellOfRemainder()
    {
        if (ProductionResourceType.Length > 1)
        {
            Home?.ShowPopup(TextId.Popup056);
            return;
        }

        var kind = Data.ResourceProductionRate.FirstKind;
        var product = IsResource
            ? LanguageHelper.GetResourceName(kind)
            : LanguageHelper.GetGiftName(ProductionGiftType);
        var storage = OwnBuildings.Find(row =>
            IsResource ? row.ResourceMaxStorage[kind] > 0 : row.BuildingTypeId == BuildingTypeId.Dormitory
        );
        Home?.ShowPopup(TextId.Popup054, product, Text(storage?.Name ?? ""));
        CharacterVoiceService.Instance.PlayLeaderVoiceHomeAsync(VoiceId.Voice10);
    }
}

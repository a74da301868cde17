namespace Vardok.Client;

/// <summary>A hangar, whose yard shows its share of the player's tanks.</summary>
public sealed class HangarFacility : MilitaryFacility
{
    public const string AddAnimationObjectName = "Store_Tank_01";
    public const string AddAnimationName = "AddVardok";

    /// <summary>The tanks at which the yard looks full.</summary>
    private const float FullYard = 100;

    public int StorageVardokNum { get; private set; }

    private Animator? animator => FindAnimator(AddAnimationObjectName);

    public override void OnCreatedModel(SceneObject model)
    {
        base.OnCreatedModel(model);
        animator?.Play(AddAnimationName, 0, 1);
        if (!MapManager.Instance.CacheHangarVardokStorages.TryGetValue(UserBuildingId, out var num))
            return;
        StorageVardokNum = num;
        Fluctuation();
    }

    public void Fluctuation() => MapHelper.Fluctuation(this, StorageVardokNum / FullYard);

    /// <summary>Only a larger number changes the look.</summary>
    public void SetStorageVardokNum(int num, bool animate)
    {
        var grows = num > StorageVardokNum;
        StorageVardokNum = num;
        if (!grows)
            return;

        if (animate)
            AddVardokAnimation();
        else
            Fluctuation();
        MapManager.Instance.UpdateCombine(this);
    }

    public void AddVardokAnimation() => StartRoutine(RollIn());

    private IEnumerator RollIn()
    {
        while (!IsModelLoaded)
            yield return null;

        MapManager.Instance.Separate(this);
        var arrival = animator;
        arrival?.Play(AddAnimationName, 0, 0);
        yield return Wait.While(() => arrival != null && arrival.GetCurrentState().NormalizedTime < 1);
        Fluctuation();

        // A hangar that the player has picked up meanwhile is merged again when it is put down.
        if (!Selected)
            MapManager.Instance.Combine(this);
    }
}

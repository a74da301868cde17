namespace Vardok.Client;

/// <summary>One kind of work on a building of the home map, and its part of the building menu.</summary>
public abstract class BuildingBehaviour : CachedBehaviour
{
    /// <summary>How often timers on the map look at the server clock.</summary>
    protected const float PollSeconds = 0.2f;

    [field: NotCloned]
    public Building Building { get; private set; } = null!;

    /// <summary>Rows of its own for the menu, below those that follow from the record.</summary>
    public virtual Parameter[]? Parameters => null;

    protected static BuildingMenu Menu => BuildingMenu.Instance;

    /// <summary>Null on a visit, which uses the same building templates.</summary>
    protected static HomeView? Home => ViewService.Instance.GetView<HomeView>();

    protected static HomeUI? MapInput => Home?.GetComponentInChildren<HomeUI>(includeInactive: true);

    protected static StructCache Cache => UserService.Instance.Cache;

    protected static UserStruct User => Cache.Get<UserStruct>();

    protected static List<UserBuildingStruct> OwnBuildings => Cache.Get<UserBuildingList>().ListData;

    protected static int HeadquartersLevel =>
        OwnBuildings.First(row => row.BuildingTypeId == BuildingTypeId.Headquarters).Level;

    protected static long Now => TimeService.Instance.NowUnixTime;

    protected static bool IsTutorial => TutorialService.Instance.IsTutorial;

    protected UserBuildingStruct Data => Building.Data;

    protected bool IsOwn => Data.UserId == UserService.Instance.UserId;

    protected bool IsBoost => Data.BuildingStatus == BuildingStatus.Boost;

    /// <summary>Its place among the player's buildings of its type, oldest first; -1 when it is not one of them.</summary>
    protected int IndexAmongItsType =>
        OwnBuildings
            .Where(row => row.BuildingTypeId == Data.BuildingTypeId)
            .Select(row => row.UserBuildingId)
            .Order()
            .ToList()
            .IndexOf(Data.UserBuildingId);

    /// <summary>The menu has opened for the building, with every item switched off.</summary>
    public virtual void OnShow() { }

    public virtual void OnHide() { }

    /// <summary>False when the behaviour takes a tap on the building for itself, so that no menu opens.</summary>
    public virtual bool SelectedMenu() => true;

    protected static int SecondsUntil(long unixTime) => (int)Math.Clamp(unixTime - Now, 0, int.MaxValue);

    protected static string Text(string textId, params object?[] arguments) =>
        LanguageService.Instance.Text(textId, arguments);

    protected static SceneObject LoadEffect(string path) =>
        AssetBundleService.Instance.LoadAsset<SceneObject>(path, AssetBundleCacheLevel.NoCache)!;

    /// <summary>A request that was given up has already raised the fatal popup.</summary>
    protected static Action<T?> IfAnswered<T>(Action<T>? onAnswer)
        where T : BaseVardokStruct =>
        answer =>
        {
            if (answer is not null)
                onAnswer?.Invoke(answer);
        };

    protected override void OnCreated() => Building = GetComponent<Building>()!;

    /// <summary>Takes the building's record from the cache again, which sets every behaviour up anew.</summary>
    protected void Reload() => MapHelper.UpdateBuildingData(Building, Data.UserBuildingId);

    protected void SendModal<T>(T request, Action<T>? onAnswer = null)
        where T : BaseVardokStruct => StartRoutine(ModalHelper.WebAPIModalSendCoroutine(request, IfAnswered(onAnswer)));

    /// <summary>Sends a request while the player goes on.</summary>
    protected void Send<T>(T request, Action<T>? onAnswer = null)
        where T : BaseVardokStruct => StartRoutine(WebAPIService.Instance.SendCoroutine(request, IfAnswered(onAnswer)));

    /// <summary>Listens to every answer and push of a record class for as long as the building stands.</summary>
    protected void Receive<T>(Action<T> onRecord)
        where T : BaseVardokStruct =>
        GetComponent<WebAPIReceiver>()!.AddReceiver(new WebAPIService.TypeReceiver<T>(onRecord));

    /// <summary>The gauge's length in the units of the world canvas.</summary>
    protected float GaugeWidth => Building.Gauge.RectTransform.SizeDelta.X;

    protected void ShowGauge(float maximum, float value, int remaining)
    {
        Building.Gauge.SetActive(true);
        Building.GaugeActive = true;
        Building.Gauge.PlayAnim = false;
        Building.Gauge.MaxValue = maximum;
        Building.GaugeText.SetActive(true);
        MoveGauge(value, remaining);
    }

    protected void MoveGauge(float value, int remaining)
    {
        Building.Gauge.Value = value;
        Building.GaugeText.Text = TimeHelper.GetRemainingTimeString(remaining);
    }

    protected void HideGauge()
    {
        if (Building.GaugeActive)
            Building.Gauge.SetActive(false);
        Building.GaugeActive = false;
    }

    protected IconBalloon CreateBalloon()
    {
        var balloon = IconBalloon.CreateWorldIconBalloon(Transform);
        balloon.Billboard.Offset = new Vector3(Building.SizeX, 0, Building.SizeY) * MapManager.CellSize * -0.5f;
        return Building.Balloon = balloon;
    }

    protected bool HasBalloon(IconBalloon.BalloonType type) =>
        Building.Balloon != null && Building.Balloon.ShowingBalloonType == type;

    /// <summary>Lets the balloon burst; its place is free for the next one at once.</summary>
    protected void EndBalloon()
    {
        if (Building.Balloon != null)
        {
            Building.Balloon.OnClick = null;
            Building.Balloon.PlayEnd();
        }
        Building.Balloon = null;
    }

    protected void BalloonDestroy()
    {
        if (Building.Balloon != null)
            Building.Balloon.SceneObject.Destroy();
        Building.Balloon = null;
    }

    /// <summary>Plays an effect that removes itself over the building, with a sound and a word from the leader.</summary>
    protected void AnnounceJobDone(string effectPath, SeId sound, VoiceId voice)
    {
        var effect = SceneObjectHelper.Instantiate(LoadEffect(effectPath), Transform);
        var canvas = LayerHelper.GetWorldCanvas();
        effect.Transform.SetParent(canvas.Transform, keepWorldPlacement: true);
        LayerHelper.SetLayerChild(effect.Transform, canvas.Layer);
        SoundService.Instance.PlayHomeSe(sound);
        CharacterVoiceService.Instance.PlayLeaderVoiceHomeAsync(voice);
    }

    /// <summary>One row of the menu and of the upgrade screen: a gauge between its name and its value.</summary>
    /// <param name="Name">The text id of the label.</param>
    /// <param name="Unit">The text id of the value, which takes the value and then <paramref name="AddTextParameters"/>.</param>
    /// <param name="Subject">The label's argument, which tells apart the rows of several resources.</param>
    public record struct Parameter(
        float Value,
        float MaxValue = 0,
        string? Name = null,
        string? Unit = null,
        object[]? AddTextParameters = null,
        string? Subject = null
    );
}

/*
 * Stages the opening scene of an alliance battle, with the tanks of both sides on a loaded
 * terrain, and then leads on to the map. OnViewDidLoad takes the map record from the context or
 * fetches it, fills both side panels, loads the terrain, sets up the tanks and only then swaps the
 * cameras and starts the opening animation. From there a timer in WaitChangeAnimation, or a click
 * through Skip, reveals the closing roots. A click on the finished picture hands the record to the
 * map view. Whichever way the view ends, the shared cameras must be switched back on.
 */
using static Vardok.Assets.MatchFieldLayout;

namespace Vardok.Client.View;

/// <summary>The presentation of both sides at the start of a match battle.</summary>
public sealed partial class AllianceBattleStartView : ViewBase
{
    private AllianceInformation allyInformation = new();
    private AllianceInformation enemyInformation = new();
    /// <summary>
    /// Hidden during loading and shown by the timer or by Skip. OnClick also reads their visibility
    /// to tell whether the opening is over; an empty array counts as all visible.
    /// </summary>
    private SceneObject[] afterAnimationRoots = [];
    private Animator lastHalfAnimator = null!;
    private string stateName = BattleStartState;
    private string terrainName = TerrainName;
    private string vardokParentName = SpotPrefix;
    private string tagName = SpotTag;
    /// <summary>
    /// How many spot numbers to try on each side. Zero or less creates no tanks.
    /// </summary>
    private int vardokValue = SpotsPerSide;
    private float animationChangeSeconds;
    private SceneObject vardokTemplate = null!;
    private SceneObject thunderObject = null!;
    private Camera stageCamera = null!;
    /// <summary>
    /// Starts as an empty record, so that a null answer from the fetch still leaves an object to
    /// read from.
    /// </summary>
    private MatchBattleMapStruct mapData = new();

    /// <summary>The first number of a side's spots.</summary>
    public enum AllianceSide
    {
        /// <summary>
        /// The numeric value matters: CreateVardoks adds the index to it to form a spot's name, so
        /// the two sides' number ranges must not overlap.
        /// </summary>
        Ally = AllyFirstSpot,
        Enemy = EnemyFirstSpot,
    }

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        if (viewLoadEvent.GetContext<Context>()?.MapStruct is { } given)
            mapData = given;
        else
            yield return WebAPIService.Instance.SendCoroutine(
                MatchBattleMapStruct.GetAllianceMapFactory(),
                answer => mapData = answer ?? mapData
            );
        var starting = mapData.StartingAnimation;
        yield return allyInformation.SetAlly(starting);
        yield return enemyInformation.SetEnemy(starting);
        // Hidden before the long loading steps, so that the closing picture does not show ahead of
        // the opening.
        SetActiveRoots(false);
        // Not awaited: the bundles for the next screens load at the lowest priority while this
        // scene goes on building.
        BackgroundDownoadService.Instance.Requests(
            [BundleOf(nameof(AllianceBattleMapView)), BundleOf(nameof(CommunicationMenuView))],
            BackgroundDownoadService.Priority.Min,
            level: AssetBundleCacheLevel.ViewWillChange
        );
        yield return TerrainHelper.LoadTerrainCoroutine(terrainName);
        // The tanks stand on spots found by tag, so the terrain load comes first; the cameras
        // change once each tank reports that it is initialized.
        yield return SetVardoks(starting);
        SetActiveCamera(false);
        // Runs beside the rest of this method, so its delay counts from about the moment the
        // opening state starts to play.
        StartRoutine(WaitChangeAnimation());
        lastHalfAnimator.Play(OpeningState, 0, 0);
        SoundService.Instance.PlaySe(SeId.Se017, loop: true);
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm008);
    }

    public override IEnumerator OnViewWillRemove()
    {
        // The service may already be gone when the view is removed, so it is checked before its
        // cameras are touched. After a normal change to the map this merely sets the same flags
        // again.
        if (CameraService.Valid)
            SetActiveCamera(true);
        yield break;
    }

    /// <summary>A first click shows the final picture; a click on the finished picture goes on to the map.</summary>
    public void OnClick()
    {
        var state = lastHalfAnimator.GetCurrentState();
        if (
            afterAnimationRoots.All(root => root.ActiveInHierarchy)
            && state.Name == stateName
            && state.NormalizedTime >= 1
        )
            ChangeAllianceBattleMapView();
        else
            Skip();
    }

    public void Skip()
    {
        SetActiveRoots(true);
        // A normalized time of 1 jumps to the end of the state, which is what OnClick tests for,
        // so the next click can go on to the map.
        lastHalfAnimator.Play(stateName, 0, 1);
    }

    public void ChangeAllianceBattleMapView()
    {
        SetActiveCamera(true);
        // Run by the view service rather than by this view, so that the unloading does not depend
        // on a view that is about to be replaced.
        ViewService.Instance.StartRoutine(TerrainHelper.UnloadTerrain(terrainName));
        thunderObject.SetActive(false);
        SoundService.Instance.Stop(SoundService.Group.Se);
        ViewService.Instance.ChangeView(new AllianceBattleMapView.Context { MapStruct = mapData });
    }

    public void SetActiveRoots(bool active)
    {
        foreach (var root in afterAnimationRoots)
            root.SetActive(active);
    }

    /// <summary>The field has a camera of its own; the map's cameras rest meanwhile.</summary>
    public void SetActiveCamera(bool active)
    {
        var cameras = CameraService.Instance;
        foreach (
            var camera in new[] { cameras.BackCamera, cameras.MainCamera, cameras.FrontCamera, cameras.Front2Camera }
        )
            camera.SceneObject.SetActive(active);
        // The stage camera takes the opposite state, so either it or the shared four are on.
        stageCamera.SceneObject.SetActive(!active);
    }

    private static string BundleOf(string viewName) => ViewService.Instance.GetViewAssetBundleName(viewName);

    private IEnumerator WaitChangeAnimation()
    {
        yield return Wait.Seconds(animationChangeSeconds);
        // Stops the looping opening sound. This must come before the next effect, which belongs to
        // the same group and would be cut off too.
        SoundService.Instance.Stop(SoundService.Group.Se);
        SoundService.Instance.PlaySe(SeId.Se021);
        SetActiveRoots(true);
    }

    private IEnumerator SetVardoks(MatchBattleStartingAnimationStruct starting)
    {
        List<AnimationVardok> created =
        [
            .. CreateVardoks(starting.AllianceVardoks, starting.Vardok, AllianceSide.Ally),
            .. CreateVardoks(starting.EnemyAllianceVardoks, starting.Vardok, AllianceSide.Enemy),
        ];
        // With no tanks created the condition is true at once, so a terrain without matching spots
        // does not hold up the loading.
        yield return Wait.Until(() => created.All(vardok => vardok.Initialized));
    }

    /// <summary>A spot that the field lacks stays empty; spots beyond a side's list take the spare tank.</summary>
    private List<AnimationVardok> CreateVardoks(
        List<UserVardokStruct> vardokDatas,
        UserVardokStruct otherVardokData,
        AllianceSide side
    )
    {
        var spots = Scenes.FindAllWithTag(tagName).ToList();
        var created = new List<AnimationVardok>();
        if (vardokValue <= 0)
            return created;
        for (var index = 0; index < vardokValue; index++)
        {
            // The number is padded to two digits: a side that starts at 1 looks for the prefix
            // followed by 03 at index 2. A missing spot is passed over without shifting the later
            // ones, so each spot number keeps its own list entry.
            var name = $"{vardokParentName}{(int)side + index:D2}";
            if (spots.Find(spot => spot.Name == name) is not { } spot)
                continue;
            var data = index < vardokDatas.Count ? vardokDatas[index] : otherVardokData;
            created.Add(CreateVardok(data, spot.Transform, isShowSmoke: side == AllianceSide.Ally));
            // Moving the spot moves the tank with it, since the tank is its child.
            if (side == AllianceSide.Ally)
                DriveIn(spot.Transform, index);
        }
        return created;
    }

    /// <summary>The own tanks roll up from behind their line, the later ranks a little after the first.</summary>
    private static void DriveIn(Transform spot, int index)
    {
        // The resting place must be read before the spot is shifted, as it is the target of the
        // tween. Index 2 starts 0.24 further back than index 0 and takes 0.16 seconds longer, so
        // the tanks arrive one after another.
        var halt = spot.LocalPosition;
        spot.LocalPosition = halt - new Vector3(DriveDistance + index * 0.12f, 0, 0);
        Tween.Move(spot, halt, DriveSeconds + index * 0.08f, Ease.OutCubic);
    }

    private AnimationVardok CreateVardok(UserVardokStruct vardokData, Transform parent, bool isShowSmoke)
    {
        var copy = SceneObjectHelper.Instantiate(vardokTemplate, parent);
        // Makes the copy visible even if the template is kept inactive.
        copy.SetActive(true);
        var vardok = copy.GetComponent<AnimationVardok>()!;
        vardok.SetupDatas(vardokData, isShowSmoke);
        return vardok;
    }

    public sealed class Context : ViewContext
    {
        /// <summary>Without it the screen fetches the map of the player's own alliance.</summary>
        public MatchBattleMapStruct? MapStruct { get; set; }
    }
}

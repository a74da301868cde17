/*
 * Loads another player's base and header behind a loading display. OnViewDidLoad sends one request
 * whose answer sets otherInfo and otherUser; SetOtherInfo and CreateMap each wait for otherInfo
 * and then go their own way. If the answer holds no player, both stop, and OnViewDidLoad takes the
 * user back.
 */
namespace Vardok.Client.View;

/// <summary>A look around another player's base, built from his defence layout, before an attack.</summary>
public sealed partial class VisitView : ViewBase
{
    /// <summary>
    /// The share of the loading progress that belongs to the buildings.
    /// </summary>
    private const int loadMapModelProgressMax = 30;

    private CustomText otherNameText = null!;
    private CustomText otherLevelText = null!;
    private CustomText otherIconText = null!;
    private RankIcon otherIcon = null!;
    private SceneObject allianceArea = null!;
    private Image allianceImage = null!;
    private CustomText allianceName = null!;

    /// <summary>
    /// Null until the answer comes, which is what the waiting routines test.
    /// </summary>
    private MultiBattleEnemyStruct? otherInfo;
    private AllianceStruct? otherAllianceInfo;
    private OtherUserStruct? otherUser;
    private long visitId;
    /// <summary>
    /// Written by CreateMap's callback and read by the loading through a delegate.
    /// </summary>
    private int loadMapModelProgress;
    private Context? context;

    /// <summary>The player whose base is shown, once the server has answered.</summary>
    public OtherUserStruct? Visited => otherUser;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>();
        // Without a context there is no player to ask for, and OnBackView then leads to the home
        // view.
        if (context is null)
        {
            OnBackView();
            yield break;
        }

        visitId = context.UserId;
        Loading loading = null!;
        // The callback hands over the loading, so it can be used only after this step.
        yield return Loading.SetupLoading(Loading.Type.Middle, ready => loading = ready);
        loading.Value = 0;
        // The request and the routine that waits for its answer are in the same list, next to the
        // terrain.
        List<IEnumerator> routines =
        [
            WebAPIService.Instance.SendCoroutine(
                MultiBattleEnemyStruct.GetFactory(visitId),
                answer => (otherInfo, otherUser) = (answer, answer?.EnemyUser)
            ),
            SetOtherInfo(),
            MapManager.Instance.LoadTerrain(MapManager.DefaultTerrainName),
        ];
        LoadingService.Instance.StartLoadingProgress(
            loading,
            [],
            routines,
            loadMapModelProgressMax,
            () => loadMapModelProgress
        );
        // Runs beside the listed routines and reports its own share: 5 of 20 buildings give 7, as
        // 7.5 is cut down. The cast to float keeps the division from yielding 0.
        StartRoutine(
            CreateMap(null, (count, max) => loadMapModelProgress = (int)((float)count / max * loadMapModelProgressMax))
        );
        // The wait ends when the loading is gone, which is the normal end, or when the answer
        // names no player.
        yield return Wait.Until(() => loading == null || IsNobodyThere);

        // The loading would wait for ever for a base that is not there, so it goes and the player is taken back.
        if (loading != null)
        {
            loading.Stop();
            OnBackView();
            yield break;
        }

        // Reached only after a normal end, so the camera does not move for a base that failed to
        // load.
        StartRoutine(CameraHelper.Zoom(1));
    }

    /// <summary>The server has answered, with no player: one who does not exist, or a refusal.</summary>
    private bool IsNobodyThere => otherInfo is not null && (otherInfo.StatusCode != StatusCode.Ok || otherUser == null);

    public void OnBackView() =>
        ViewService.Instance.ChangeView(
            context is { IsMatchBattle: true } ? new AllianceBattleMapView.Context() : new HomeView.Context()
        );

    public IEnumerator CreateMap(Loading? loading, Action<int, int> onLoading)
    {
        // The buildings come with the answer, so nothing can be placed earlier.
        yield return Wait.Until(() => otherInfo is not null);
        if (IsNobodyThere)
            yield break;
        var map = MapManager.Instance;
        // Clears what the shared map still holds before the visited base is built on it.
        map.AllRemoveBuilding();
        map.EntryPlane.WriteEnable = false;
        yield return map.CreateBuilding(otherInfo!.Buildings, onLoading);
        (map.EntryPlane.WriteEnable, map.EntryPlane.Mode) = (true, EntryPlane.RandeMode.Facility);
    }

    public IEnumerator SetOtherInfo()
    {
        yield return Wait.Until(() => otherInfo is not null);
        if (IsNobodyThere)
            yield break;
        var user = otherUser!;
        otherNameText.SetTextParams(user.NickName);
        otherLevelText.SetTextParams(user.UserLevel);
        otherIconText.SetTextParams(CharacterHelper.GetRankText(user.Rank));
        otherIcon.IconType = user.Rank;
        // Stays hidden for an AllianceId of 0 or less, and also when the alliance request gives
        // null; the rest of the header is filled either way.
        allianceArea.SetActive(false);
        if (user.AllianceId <= 0)
            yield break;

        // This request needs the AllianceId from the first answer, so it cannot be sent along with
        // it.
        yield return WebAPIService.Instance.SendCoroutine(
            AllianceStruct.GetStructFactory(user.AllianceId),
            answer => otherAllianceInfo = answer
        );
        if (otherAllianceInfo == null)
            yield break;
        allianceArea.SetActive(true);
        allianceName.SetTextParams(otherAllianceInfo.Name);
        allianceImage.Sprite = AssetBundleService.Instance.LoadAsset<Sprite>(
            PathHelper.AllianceImagePath(otherAllianceInfo.EmblemId)
        );
    }

    public sealed class Context : ViewContext
    {
        public long UserId { get; set; }

        /// <summary>The way back leads to the alliance battle's map.</summary>
        public bool IsMatchBattle { get; set; }
    }
}

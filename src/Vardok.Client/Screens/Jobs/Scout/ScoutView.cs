/*
 * Runs the scouting office: finds the headquarters, loads seats and state through the base class,
 * then counts down to the next free draw. Once a second UpdateScoutState redraws from the last
 * answer kept in scout, and UpdateScoutStatus replaces that answer with a new one from the server.
 * OnScout either draws at once or offers a skip for stones. A successful skip brings its result
 * along, so both ways meet in Scout, which greets and then changes to the gacha view. A failed
 * request ends in Refused, which reloads the state.
 */
using Vardok.Client.View.Gacha;
using Vardok.Client.View.Member;

namespace Vardok.Client.View.Scout;

/// <summary>The scouting office of the headquarters, where a new officer is found once a day, or at once for stones.</summary>
public sealed partial class ScoutView : SeatedJobView
{
    private const int FreeLook = 0;
    private const int WaitLook = 1;

    private static readonly SeatedJob Office = new()
    {
        Backdrop = "Office",
        Bgm = BgmId.Bgm003,
        TitleId = "ScoutLabel001",
        TeamTitleId = "ScoutLabel002",
        LockTextId = TextId.Scout016,
        ListType = CharacterListType.Scout,
        UnlockType = UserUnlock.UnlockType.ScoutSlot,
        BoostItem = ItemId.BoostScout,
        BoostIconPath = "Shop/ScoutBoost/Thumbnail/scout_boost.png",
        BoostCharacterId = 9000002,
        BoostTitleId = TextId.Scout011,
        BoostQuestionId = TextId.Scout012,
        DirectoryType = DirectoryView.DirectoryType.Character,
        Tutorial = TutorialType.Scout,
    };

    private CustomText scoutTime = null!;
    private CustomText scoutTimeTitle = null!;
    private CustomText skipStone = null!;
    private SceneObject scoutReady = null!;
    private ObjectSelector scoutLook = null!;
    /// <summary>
    /// Null until OnViewDidLoad has found the headquarters; UserBuildingId must not be read before
    /// that.
    /// </summary>
    private UserBuildingStruct? building;
    /// <summary>
    /// Starts with no seats and an empty message, so a first request without an answer still leaves
    /// something that can be drawn.
    /// </summary>
    private ScoutStruct scout = new() { Slots = [], Message = "" };
    private ScoutCharacterList scoutCharacterList = new();
    /// <summary>
    /// The price in stones as of the last redraw; 0 means that the next draw costs none.
    /// </summary>
    private int skipStoneNum;

    public CustomButton ScoutButton { get; private set; } = null!;

    /// <summary>
    /// True above the limit as well as at it: 50 or 51 officers with a maximum of 50 both count as
    /// full.
    /// </summary>
    public bool isCharacterFull =>
        Cache.Get<UserCharacterList>().ListData.Count >= Cache.Get<UserStruct>().CharacterMax;

    protected override SeatedJob Job => Office;

    protected override long UserBuildingId => building!.UserBuildingId;

    protected override IReadOnlyList<BuildingAssignSlotStruct> ServerSlots => scout.Slots;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>() ?? new Context();
        building = UsableBuildings(BuildingTypeId.Headquarters).FirstOrDefault();
        if (building is null)
        {
            // Everything further down names the building in its requests, so loading stops here
            // without one.
            CloseUnseen();
            yield break;
        }

        // This already asks for the scouting state once, so the tick started below has an answer
        // to count from.
        yield return SetupCommon();
        yield return WebAPIService.Instance.SendCoroutine(
            ScoutCharacterList.GetFactory(),
            answer => scoutCharacterList = answer ?? scoutCharacterList
        );
        // Runs beside the loading and sends no request of its own unless a boost has just ended.
        StartRoutine(EverySecond(UpdateScoutState));
        // The officer a show has just drawn is shown as part of the screen's opening.
        if (context.ScoutResult != null)
            yield return ViewService.Instance.AddView(
                new CharacterDetailView.Context
                {
                    ScoutResult = context.ScoutResult,
                    IsShowPopup = context.ScoutResult.IsSendToPresentBox,
                }
            );
        // Started and not yielded on, because it waits by itself until the view counts as loaded.
        StartRoutine(UnlockSlots());
    }

    public override void OnClose()
    {
        EvaluationService.Instance.SetEvaluationRareChara();
        base.OnClose();
    }

    public void ShowPopup(string textId) => ShowBlackband(textId);

    public void OpenScoutList() =>
        ViewService.Instance.AddView(new ScoutListView.Context { scoutCharacterList = scoutCharacterList });

    protected override IEnumerator UpdateState() => UpdateScoutStatus();

    protected override IEnumerator UseBoostItem() =>
        WebAPIService.Instance.SendCoroutine(ScoutBoostItemStruct.UseFactory());

    protected override ViewContext NewContext() => new Context();

    /// <summary>While the request is out, the screen goes on showing the last state it knows.</summary>
    private IEnumerator UpdateScoutStatus()
    {
        // A null answer keeps the state from before, and the two redraws below then work from
        // that.
        yield return WebAPIService.Instance.SendCoroutine(
            ScoutStruct.GetFactory(UserBuildingId),
            answer => scout = answer ?? scout
        );
        UpdateSlots();
        UpdateScoutState();
    }

    private void UpdateScoutState()
    {
        // False means that a boost has ended since the last redraw. SetBoostTime has then started
        // UpdateState, which comes back here with a fresh answer, so drawing the rest now would
        // only show the old one.
        if (!SetBoostTime(scout.BoostExpireDate))
            return;
        var seconds = GetScoutTime();
        // Whole seconds split every choice below at the same point: with 1 second left the clock,
        // the price and the waiting look are shown, with 0 left the ready sign and the free look.
        skipStoneNum = seconds > 0 ? StoneHelper.CalcNeedStone(seconds) : 0;
        scoutTime.SetTextParams(TimeHelper.GetRemainingTimeString(seconds));
        scoutTimeTitle.SetTextId(seconds > 0 ? "ScoutLabel006" : "ScoutLabel005");
        scoutTime.SetActive(seconds > 0);
        scoutReady.SetActive(seconds < 1);
        skipStone.SetTextParams(skipStoneNum);
        // Holding exactly the price is enough: at a price of 5, 5 stones keep the normal style and
        // 4 get the shortage style.
        skipStone.TextStyle =
            Cache.Get<UserStruct>().GetStone() >= skipStoneNum ? Theme.NormalStyle : Theme.ShortageStyle;
        ShowReport(scout.Message);
        scoutLook.SelectedIndex = seconds >= 1 ? WaitLook : FreeLook;
    }

    /// <summary>
    /// Never negative: with the date at 1000, a clock at 940 gives 60 and a clock at 1010 gives 0.
    /// </summary>
    private int GetScoutTime() => SecondsUntil(scout.NextGachaDate);

    /// <summary>The offer is brought up to this second first, so that it and the question name one price.</summary>
    private void OnScout()
    {
        UpdateScoutState();
        // No price means no waiting time, so Scout gets no result and asks the server for the draw
        // itself.
        if (skipStoneNum < 1)
        {
            StartRoutine(Scout(null));
            return;
        }
        ConsumeCheck.StoneCheck(
            skipStoneNum,
            () =>
                Dialogs.OfferForStones(Text(TextId.Scout013), Text(TextId.Scout014, skipStoneNum), skipStoneNum, OnSkip)
        );
    }

    private void OnSkip() => StartRoutine(Skip());

    /// <summary>A result that is given already, from a skip, is shown without a draw of its own.</summary>
    private IEnumerator Scout(ScoutExecStruct? scoutExec)
    {
        var recruiters = Crew;
        // Held until this coroutine ends, whichever way it leaves. After a skip it lies inside the
        // lock that Skip still holds, so input stays locked between the two.
        using var inputLock = ModalService.Instance.ScopeLock();
        Header.AutoUpdatable = false;
        yield return Greet(recruiters);
        // Only a draw without waiting time sends this request; after a skip the result is at hand
        // and a second draw must not be asked for.
        if (scoutExec == null)
            yield return WebAPIService.Instance.SendCoroutine(
                ScoutExecStruct.ExecFactory(UserBuildingId, scout.GachaId),
                answer => scoutExec = answer
            );
        // No answer at all and any status other than Ok both fall through to Refused.
        if (scoutExec is { StatusCode: StatusCode.Ok })
        {
            EvaluationService.Instance.GetRareCharacter(scoutExec.ResultCharacter.Rare);
            ViewService.Instance.ChangeView(new GachaView.Context { ScoutExec = scoutExec, IsScout = true }, this);
            yield break;
        }
        yield return Refused();
    }

    private IEnumerator Skip()
    {
        using var inputLock = ModalService.Instance.ScopeLock();
        Header.AutoUpdatable = false;
        ScoutSkipStruct? skip = null;
        yield return WebAPIService.Instance.SendCoroutine(
            ScoutSkipStruct.SkipFactory(UserBuildingId, scout.GachaId),
            answer => skip = answer
        );
        // The skip's answer carries the finished draw, so it goes to Scout as it is, greeting
        // included.
        if (skip is { StatusCode: StatusCode.Ok })
            yield return Scout(skip.ExecResult);
        else
            yield return Refused();
    }

    /// <summary>
    /// Runs inside the caller's input lock: it tells the player, lets the header update itself
    /// again and loads the state, so that price and clock match the server before input returns.
    /// </summary>
    private IEnumerator Refused()
    {
        ShowPopup(TextId.Popup082);
        Header.AutoUpdatable = true;
        yield return UpdateState();
    }

    /// <summary>Each seated officer wishes the scouting luck once all their voices are at hand.</summary>
    private static IEnumerator Greet(List<UserCharacterStruct> recruiters)
    {
        // All voices are requested before the first is waited for, and none plays until the last
        // has loaded, so the officers speak together. An empty crew passes straight through.
        var loads = recruiters.ConvertAll(officer =>
            CharacterVoiceService.Instance.LoadVoiceAsync(officer.CharacterId, VoiceId.Voice22)
        );
        foreach (var load in loads)
            yield return load;
        foreach (var officer in recruiters)
            CharacterVoiceService.Instance.PlayVoice(officer.CharacterId, VoiceId.Voice22);
    }

    public sealed class Context : ViewContext
    {
        /// <summary>The draw just shown, whose officer's card opens over the screen.</summary>
        public ScoutExecStruct? ScoutResult { get; set; }
    }
}

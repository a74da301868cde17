namespace Vardok.Client.View;

/// <summary>What the laboratory and the scouting office share: seats for officers, a report and a boost item.</summary>
public abstract partial class SeatedJobView : JobView
{
    private const string ReportState = "Report";

    private Canvas frontCanvas = null!;
    private CustomText reportText = null!;
    private Animator reportAnimator = null!;
    private CustomText boostNumText = null!;
    private CustomText boostTime = null!;
    private SceneObject boostUsing = null!;
    private BoostCharacter boostCharacter = null!;
    private bool isBoost;

    public CustomButton BoostButton { get; private set; } = null!;

    public SceneObject paper => reportAnimator.SceneObject;

    protected CommonHeader Header { get; private set; } = null!;

    protected Canvas UiCanvas { get; private set; } = null!;

    protected CustomButton CandidatesButton { get; private set; } = null!;

    protected abstract SeatedJob Job { get; }

    /// <summary>The building that every request names.</summary>
    protected abstract long UserBuildingId { get; }

    /// <summary>The seats as the server last told them.</summary>
    protected abstract IReadOnlyList<BuildingAssignSlotStruct> ServerSlots { get; }

    /// <summary>While work is under way, empty seats do not invite a choice and no boost can be used.</summary>
    protected virtual bool IsBusy => false;

    /// <summary>The officers who are seated in this building.</summary>
    protected List<UserCharacterStruct> Crew => DeckHelper.CrewOf(UserBuildingId);

    public void ShowBlackband(string textId) => PopupBlackBand.CreatePopup(frontCanvas.Transform).ShowPopup(textId);

    public void PlayReportAnimation() => reportAnimator.Play(ReportState, 0, 0);

    /// <summary>Asks for the job's state and redraws the screen from it.</summary>
    protected abstract IEnumerator UpdateState();

    /// <summary>Sends the request that uses one boost item.</summary>
    protected abstract IEnumerator UseBoostItem();

    /// <summary>The context that opens this screen afresh after its tutorial has been restarted.</summary>
    protected abstract ViewContext NewContext();

    /// <summary>The first steps of loading: the music, the seats, the list of officers, the boost's portrait and the state.</summary>
    protected IEnumerator SetupCommon()
    {
        SoundService.Instance.PlayBgmAsync(Job.Bgm);
        SetupSlots();
        yield return SetupCharacterList();
        yield return boostCharacter.Load();
        yield return UpdateState();
    }

    /// <summary>Redraws what counts down, once a second, for as long as the screen is open.</summary>
    protected IEnumerator EverySecond(Action tick)
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            tick();
        }
    }

    protected void ShowReport(string? messageId)
    {
        reportText.SetActive(!string.IsNullOrEmpty(messageId));
        if (!string.IsNullOrEmpty(messageId))
            reportText.SetTextParams(Text(messageId));
    }

    /// <summary>Redraws the boost. When it has just run out, the state is asked for instead and the result is false.</summary>
    protected bool SetBoostTime(long expireDate)
    {
        var seconds = SecondsUntil(expireDate);
        var hasJustEnded = isBoost && seconds < 1;
        isBoost = seconds > 0;
        if (hasJustEnded)
        {
            StartRoutine(UpdateState());
            return false;
        }

        var held = Cache.Get<UserItemList>().ListData.Find(item => item.ItemId == (int)Job.BoostItem)?.Amount ?? 0;
        BoostButton.Interactable = held > 0 && !IsBusy;
        boostTime.SetTextParams(TimeHelper.GetRemainingTimeString(seconds));
        boostNumText.SetTextParams(held);
        boostCharacter.IsVisible = isBoost;
        boostUsing.SetActive(isBoost);
        return true;
    }

    private void OnBoostConfirm() =>
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                Title = Text(Job.BoostTitleId),
                Body = Text(Job.BoostQuestionId),
                OnYes = OnBoost,
            }
        );

    private void OnBoost(ConfirmView _) => StartRoutine(Boost());

    private IEnumerator Boost()
    {
        using var inputLock = ModalService.Instance.ScopeLock();
        yield return UseBoostItem();
        yield return UpdateState();
    }

    private void OnHelp() => TutorialService.Instance.RestartTutorial(Job.Tutorial, this, NewContext());

    private void OnDirectoryOpen() =>
        ViewService.Instance.AddView(new DirectoryView.Context { DirectoryType = Job.DirectoryType });
}

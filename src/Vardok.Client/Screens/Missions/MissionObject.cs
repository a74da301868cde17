namespace Vardok.Client.View;

/// <summary>One mission of the list: its progress and reward and the button that claims it, or a completed mission.</summary>
public sealed partial class MissionObject : CachedBehaviour
{
    private const string SlideInTrigger = "SlideIn";
    private const string SlideOutTrigger = "SlideOut";
    private const string CompleteState = "Complete";

    /// <summary>Where the effect shows the claim as done, and where it has played out.</summary>
    private const float StampedAt = 0.3f;
    private const float PlayedAt = 1;

    private CustomText title = null!;
    private CustomText countText = null!;
    private CustomText rewardText = null!;
    private Image rewardTypeImage = null!;
    private SceneObject rewardRoot = null!;
    private SceneObject completeMissionRoot = null!;
    private SceneObject inCompleteMissionRoot = null!;
    private CustomButton getButton = null!;
    private CustomText getButtonText = null!;
    private SceneObject completeEffect = null!;
    private Transform completeEffectPosition = null!;
    private SceneObject completeIcon = null!;
    private Gauge slider = null!;
    private Animator animator = null!;
    private CustomText linkText = null!;
    private SceneObject beginnerIcon = null!;
    private SceneObject periodIcon = null!;

    private Transform? animatorTransform;
    private UserMissionStatusStruct? missionStatus;
    private UserMissionRecordStrcut? missionRecord;
    private Action<UserMissionStatusStruct, MissionObject>? reload;
    private bool isReload;

    public UserMissionStatusStruct? MissionStatus => missionStatus;

    public UserMissionRecordStrcut? MissionRecord => missionRecord;

    public CustomButton GetButton => getButton;

    public void Setup(
        UserMissionStatusStruct? status,
        Action<UserMissionStatusStruct, MissionObject>? reload,
        Transform transform
    )
    {
        animatorTransform = transform;
        if (reload is not null)
            this.reload = reload;
        else
            isReload = true;
        if (status == null)
        {
            SceneObject.SetActive(false);
            SceneObject.Destroy();
            return;
        }

        missionStatus = status;
        SetStatusDate();
    }

    public void Setup(UserMissionRecordStrcut record)
    {
        if (record == null)
            return;
        missionRecord = record;
        SetRecordDate();
    }

    public void SetStatusDate()
    {
        var status = missionStatus!;
        ShowKind(status);
        countText.SetTextParams(Math.Min(status.KeepCount, status.NeedCount), status.NeedCount);
        slider.MaxValue = status.NeedCount;
        slider.Value = status.KeepCount;
        getButton.Interactable = status.Attained;
        getButtonText.SetTextId(status.Attained ? TextId.Button065 : TextId.Button066);
        // The claim that played here hid the button; the mission that takes the row over needs it back.
        getButton.SetActive(true);
        completeIcon.SetActive(false);
        inCompleteMissionRoot.SetActive(true);
        completeMissionRoot.SetActive(false);
        if (isReload)
            animator.SetTrigger(SlideInTrigger);
    }

    public void SetRecordDate()
    {
        ShowKind(missionRecord!);
        inCompleteMissionRoot.SetActive(false);
        completeMissionRoot.SetActive(true);
        getButton.SetActive(false);
        completeIcon.SetActive(true);
    }

    /// <summary>What the row shows of any mission, claimed or not: its name, its kind and its reward.</summary>
    private void ShowKind(MissionStruct mission)
    {
        title.SetTextId(mission.MissionName);
        // The icon's path is a key of the asset index, never a file path: one the index lacks shows no icon.
        rewardTypeImage.Sprite = AssetBundleService.Instance.LoadAsset<Sprite>(
            mission.MissionIcon,
            AssetBundleCacheLevel.NoCache
        );
        // A mission without a reward good shows no reward rather than an empty one.
        rewardRoot.SetActive(mission.RewardItem != null);
        if (mission.RewardItem != null)
            rewardText.SetTextParams(mission.RewardItem.ItemQuantity);
        var isPeriodic = mission.MissionCategory is MissionCategory.Daily or MissionCategory.Weekly;
        beginnerIcon.SetActive(mission.MissionCategory == MissionCategory.Beginner);
        periodIcon.SetActive(isPeriodic);
        linkText.SetActive(mission.MissionCategory == MissionCategory.Main);
        linkText.SetTextParams(mission.GroupIndex);
    }

    public void OnClick()
    {
        getButton.Interactable = false;
        StartRoutine(Click());
    }

    public IEnumerator Click()
    {
        var status = missionStatus!;
        SoundService.Instance.Stop(SoundService.Group.Voice);
        CharacterVoiceService.Instance.PlayLeaderVoiceAsync(VoiceId.Voice12);
        UserMissionConfirmStruct? answer = null;
        yield return WebAPIService.Instance.SendCoroutine(
            UserMissionConfirmStruct.ConfirmFactory(status.MissionId),
            result => answer = result
        );
        if (answer is not { StatusCode: StatusCode.Ok })
        {
            if (GetComponentInParent<MissionView>() is { } view)
                view.StartRoutine(view.RefreshMission(status, this));
            yield break;
        }

        StartRoutine(SettigCreate());
    }

    public IEnumerator SettigCreate()
    {
        var status = missionStatus!;
        var effect = SceneObjectHelper.Instantiate(completeEffect, animatorTransform ?? Transform);
        effect.Transform.Position = completeEffectPosition.Position;
        effect.SetActive(true);
        var effectAnimator = effect.GetComponent<Animator>()!;
        effectAnimator.SetTrigger(CompleteState);
        animator.SetTrigger(SlideOutTrigger);

        yield return Wait.Until(() => PlayedTo(effectAnimator, StampedAt));
        getButton.SetActive(false);
        completeIcon.SetActive(true);

        yield return Wait.Until(() => PlayedTo(effectAnimator, PlayedAt));
        completeIcon.SetActive(false);
        effect.SetActive(false);
        reload?.Invoke(status, this);
        effect.Destroy();
    }

    /// <summary>The effect waits in a still state until its trigger is taken, so only the effect's own state counts.</summary>
    private static bool PlayedTo(Animator effect, float time) =>
        effect.GetCurrentState() is var state && state.IsName(CompleteState) && state.NormalizedTime >= time;
}

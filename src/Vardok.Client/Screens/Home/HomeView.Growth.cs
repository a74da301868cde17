/*
 * Plays the experience gain and level-up of a growth answer, then marks the opening notices as
 * over. UserGrowth either moves the gauge to the player's experience and finishes at once, or
 * drives it to its maximum, where OnMax starts LevelUp. LevelUp stages its effect, gives the gauge
 * the new level's range when the effect's animation state ends, and passes any notices to the
 * LevelNotice routine. The paths from UserGrowth lead to EndNotice, and SetupHud has to run first
 * because it sets the user field.
 */
namespace Vardok.Client.View;

public sealed partial class HomeView
{
    private Gauge expGauge = null!;
    private Transform expStagingRoot = null!;
    private SceneObject expTextTemplate = null!;
    private SceneObject levelUpTemplate = null!;
    private RectTransform leaderPanel = null!;

    /// <summary>Tells in one band what a new level has unlocked.</summary>
    public void ShowUserLevelNotice(UserLevelNoticeList? noticeList)
    {
        if (noticeList is { ListData.Count: > 0 })
            StartRoutine(LevelNotice(noticeList.ListData));
    }

    private static void StartScoutMissionTutorial()
    {
        // A tutorial type without a progress entry does not count as unfinished, so nothing starts
        // for it.
        if (IsUnfinished(TutorialType.BeginnerMission))
            TutorialService.Instance.CallAllExecStartTutorial();
    }

    private void UserGrowth(UserGrowthStruct? growth)
    {
        if (growth == null || growth.AddExp == 0)
        {
            EndNotice();
            return;
        }

        var gain = Stage(expTextTemplate, levelText);
        gain.Transform.Position = gain.Transform.Position with { X = RightEdge(leaderPanel) };
        gain.GetComponentInChildren<CustomText>()!.SetTextParams(growth.AddExp);
        if (growth.IsLevelUp)
        {
            // Hooked up before the value is set, so that the arrival at the maximum cannot be
            // missed.
            expGauge.OnMax = () => LevelUp(growth.UserLevelNotices);
            expGauge.Value = expGauge.MaxValue;
        }
        else
        {
            expGauge.Value = user!.Exp;
            EndNotice();
        }
    }

    private void LevelUp(UserLevelNoticeList? notices)
    {
        // Cleared first, so that a later fill, such as the full bar at the top level, cannot start
        // a second level-up.
        expGauge.OnMax = null;
        SoundService.Instance.PlaySeAsync(SeId.Jingle005);
        var ending = Stage(levelUpTemplate, expGauge).GetComponent<Animator>()!.GetBehaviour<StateEndTrigger>()!;
        ending.OnStateEndAction = (_, _, _, _) =>
        {
            ending.OnStateEndAction = null;
            // Starts the bar at the bottom of the new range so that only the last stretch is
            // animated. With a range of 100 to 250 and 130 experience, it jumps to empty and then
            // climbs to 30 of 150, a fifth.
            ShowLevel(from: user!.PrevNeedExp);
            expGauge.Value = user.Exp;
        };

        if (notices is { ListData.Count: > 0 })
            ShowUserLevelNotice(notices);
        else
            EndNotice();
    }

    /// <summary>Shows the player's level and gives the gauge that level's range, without animation.</summary>
    private void ShowLevel(int from)
    {
        // Animation stays off while range and value change together, or the bar would sweep
        // through positions that mean nothing.
        expGauge.PlayAnim = false;
        expGauge.MaxValue = user!.NextNeedExp;
        // At the top level there is no next level, so the range is empty: the bar reads full from zero instead.
        expGauge.MinValue = user.NextNeedExp > user.PrevNeedExp ? user.PrevNeedExp : 0;
        expGauge.Value = from;
        expGauge.PlayAnim = true;
        levelText.SetTextParams(user.Level);
    }

    private SceneObject Stage(SceneObject template, Component place)
    {
        var effect = SceneObjectHelper.Instantiate(template, expStagingRoot);
        effect.Transform.Position = place.Transform.Position;
        effect.SetActive(true);
        return effect;
    }

    private static float RightEdge(RectTransform panel)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        panel.GetWorldCorners(corners);
        return corners[2].X;
    }

    private IEnumerator LevelNotice(List<UserLevelNoticeStruct> notices)
    {
        // Saved before the band appears, so the unlock is kept even if this routine stops while
        // the band is up.
        if (notices.Exists(notice => notice.NoticeType == UserLevelNoticeType.UnlockAttackDeckSlot))
        {
            UserService.Instance.UserData.Unlock.Set(UserUnlock.UnlockType.AttackDeckSlot);
            UserService.Instance.SaveUserData();
        }

        // Lower priorities come first: 3, 1, 2 is shown as 1, 2, 3.
        var band = ShowPopup([.. notices.OrderBy(notice => notice.Priority).Select(notice => notice.Message)]);
        yield return Wait.While(() => band != null);
        EndNotice();
    }

    private void EndNotice()
    {
        IsEndNotice = true;
        StartScoutMissionTutorial();
    }
}

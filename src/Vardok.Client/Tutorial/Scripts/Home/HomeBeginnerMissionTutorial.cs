namespace Vardok.Client;

/// <summary>The scout missions' banner on the base, introduced once the opening notices are over.</summary>
public sealed class HomeBeginnerMissionTutorial : FeatureTutorialObject<BeginnerMissionTutorialProgress>
{
    private static HomeView? Home => ViewService.Instance.GetView<HomeView>();

    /// <summary>
    /// Waits for a base with nothing over it; when its banner has gone before the tutorial could show it, the tutorial
    /// is saved as complete without a word.
    /// </summary>
    public override bool CanTutorialStart()
    {
        var home = Home;
        if (
            home == null
            || TutorialService.Instance.GetProgress(TutorialType.BeginnerMission) is not { } record
            || !home.IsShowHome
            || !home.IsEndNotice
        )
            return false;

        if (home.ScoutMissionBanner.ActiveSelf || record.IsComplete())
            return home.ScoutMissionBanner.ActiveSelf;

        SetFinishProgress();
        return false;
    }

    public void SetFinishProgress() =>
        SetProgress(TutorialHelper.GetLastProgress(TutorialType.BeginnerMission), send: true);

    private IEnumerator OnCallCoroutine_BeginnerMission_Message01() => Greet(TextId.TutorialBeginnerMission001);

    private IEnumerator OnCallCoroutine_BeginnerMission_Message02() =>
        Show(TextId.TutorialBeginnerMission002, Home?.ScoutMissionBanner.Transform);

    private IEnumerator OnCallCoroutine_BeginnerMission_Message03() => Greet(TextId.TutorialBeginnerMission003);

    private IEnumerator OnCallCoroutine_BeginnerMission_Message04() => Greet(TextId.TutorialBeginnerMission004);

    private IEnumerator OnCallCoroutine_BeginnerMission_Message05()
    {
        yield return WaitGuideMessageKeep(TextId.TutorialBeginnerMission005);
        SetFinishProgress();
    }

    private IEnumerator OnCallCoroutine_BeginnerMission_Finish() => Leave();
}

/*
 * Speaks a single message on the base once the scout mission group is among the cleared ones, then
 * saves the tutorial's last progress.
 */
namespace Vardok.Client;

/// <summary>One word from the adjutant when the scout missions are all cleared.</summary>
public sealed class HomePanelMissionEndTutorial : FeatureTutorialObject<PanelMissionEndTutorialProgress>
{
    public override bool CanTutorialStart()
    {
        var tutorials = TutorialService.Instance;
        var home = ViewService.Instance.GetView<HomeView>();
        // The introduction of the scout missions must be complete before their end is announced,
        // and an open gacha screen holds the message back. A missing progress record for either
        // tutorial also gives false.
        if (
            home == null
            || !home.IsShowHome
            || home.UserMission is not { } mission
            || ViewService.Instance.GetView<GachaView>() != null
            || tutorials.GetProgress(TutorialType.PanelMissionEnd) == null
            || tutorials.GetProgress(TutorialType.BeginnerMission) is not { } beginner
            || !beginner.IsComplete()
        )
            return false;

        return mission.ClearPanelMissionGroupIds.Contains(PanelMissionGroupId.ScoutMission);
    }

    private IEnumerator OnCallCoroutine_PanelMissionEnd_Message01()
    {
        yield return WaitGuideMessageKeep(TextId.TutorialScoutMission001);
        // Saved only after the message wait has ended, so a run broken off during it does not
        // reach this save.
        SetProgress(TutorialHelper.GetLastProgress(TutorialType.PanelMissionEnd), send: true);
    }

    private IEnumerator OnCallCoroutine_PanelMissionEnd_Finish() => Leave();
}

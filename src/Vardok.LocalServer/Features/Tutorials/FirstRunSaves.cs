namespace Vardok.LocalServer;

/// <summary>
/// Which saves of the first run's progress a run can make. The run goes through its steps in stretches, each on one
/// screen, and saves a step only as it leaves a stretch: the step right after the stretch's last. A run that is started
/// again begins at the first step of the stretch that holds its saved step, so it saves the same steps again on its way.
/// </summary>
internal static class FirstRunSaves
{
    private static readonly (StartTutorialProgress First, StartTutorialProgress Last)[] Stretches =
    [
        (StartTutorialProgress.Start_Message01, StartTutorialProgress.Start_Finish),
        (StartTutorialProgress.Collect_Message01, StartTutorialProgress.Collect_Finish),
        (StartTutorialProgress.Construct_Message01, StartTutorialProgress.Construct_Finish),
        (StartTutorialProgress.Defense_Message01, StartTutorialProgress.Defense_Finish),
        // The deck lesson begins at home and goes on in the deck screen.
        (StartTutorialProgress.Edit_Message01, StartTutorialProgress.Edit_Message02),
        (StartTutorialProgress.Edit_Message03, StartTutorialProgress.Edit_Finish),
        (StartTutorialProgress.Battle_Message01, StartTutorialProgress.Battle_Battle),
        (StartTutorialProgress.Battle_Message02, StartTutorialProgress.Battle_Message08),
        // The campaign's map says its one word at the battle's first step, should the player open it then.
        (StartTutorialProgress.Battle_Message02, StartTutorialProgress.Battle_Message02),
        (StartTutorialProgress.Battle_Message09, StartTutorialProgress.Battle_BonusGet),
    ];

    /// <summary>Whether a run whose progress was saved last at one step can save another: one it has saved already, as
    /// a lost save sent again or a run started again does, or the step after a stretch that holds the saved one.</summary>
    public static bool CanFollow(int saved, int step) =>
        step <= saved
        || Stretches.Any(stretch =>
            (int)stretch.First <= saved && saved <= (int)stretch.Last && step == (int)stretch.Last + 1
        );
}

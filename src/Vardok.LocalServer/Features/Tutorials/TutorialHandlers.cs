namespace Vardok.LocalServer;

/// <summary>The player's progress in the tutorials, asked for once after the login and saved step by step.</summary>
internal static class TutorialHandlers
{
    [Handles(StructRequestCode.Get)]
    internal static UserTutorialProgressList GetTutorialProgress(Request request, UserTutorialProgressList _) =>
        new() { ListData = [.. Enum.GetValues<TutorialType>().Select(request.Player.TutorialRecord)] };

    /// <summary>The client saves a step again when an answer went astray, so a repeat is no fault.</summary>
    [Handles(StructRequestCode.Set)]
    internal static UserTutorialProgressStruct SaveProgress(Request request, UserTutorialProgressStruct asked)
    {
        Refusal.Unless(Enum.IsDefined(asked.TutorialType), StatusCode.Error);
        Refusal.Unless(
            TutorialHelper.GetProgresses(asked.TutorialType).Contains(asked.UserTutorialProgress),
            StatusCode.Error
        );

        var wasInFirstRun = request.Player.IsInFirstRun;

        // What the account is given at the end of the first run rests on its lessons, so a step that no run could
        // have saved is refused, and the answer is the progress as it stands.
        var saved = request.Player.TutorialStep(TutorialType.Start);
        if (
            asked.TutorialType == TutorialType.Start
            && wasInFirstRun
            && !FirstRunSaves.CanFollow(saved, asked.UserTutorialProgress)
        )
            throw new Refusal(Refusal.NotAllowed, request.Player.TutorialRecord(TutorialType.Start));

        request.Player.SaveTutorialStep(asked.TutorialType, asked.UserTutorialProgress);
        if (wasInFirstRun && !request.Player.IsInFirstRun)
            FirstRunHandlers.Complete(request.Player);
        return request.Player.TutorialRecord(asked.TutorialType);
    }
}

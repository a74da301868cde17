namespace Vardok.LocalServer;

/// <summary>How far the player has come in each tutorial.</summary>
public sealed partial class Player
{
    /// <summary>
    /// The tutorials that a new player is taken through besides the first run, which a server setting may leave out
    /// (<see cref="StartFirstRun"/>).
    /// </summary>
    internal static readonly TutorialType[] OfferedTutorials =
    [
        TutorialType.Scout,
        TutorialType.Research,
        TutorialType.Factory,
        TutorialType.Gift,
        TutorialType.Communication,
        TutorialType.BeginnerMission,
        TutorialType.DeckEdit,
        TutorialType.PanelMissionEnd,
    ];

    /// <summary>The step saved last of each tutorial under way; one that is absent is finished.</summary>
    /// <remarks>So the ready accounts of the test login, and players stored before the tutorials, have finished them all.</remarks>
    [Unlisted]
    public Dictionary<TutorialType, int> TutorialSteps { get; } = [];

    /// <summary>Puts every offered tutorial at its first step.</summary>
    public void StartTutorials()
    {
        foreach (var type in OfferedTutorials)
            TutorialSteps[type] = TutorialHelper.GetProgresses(type)[0];
    }

    /// <summary>Takes the player through the first run, from its greeting.</summary>
    public void StartFirstRun() =>
        TutorialSteps[TutorialType.Start] = TutorialHelper.GetProgresses(TutorialType.Start)[0];

    /// <summary>Whether the next home is to bring the player's records along, as it does right after the first run.</summary>
    [Unlisted]
    public bool RefreshesHome { get; set; }

    /// <summary>While the first run lasts, the client shows a prepared base and not the player's own.</summary>
    public bool IsInFirstRun => TutorialSteps.ContainsKey(TutorialType.Start);

    public int TutorialStep(TutorialType type) =>
        TutorialSteps.GetValueOrDefault(type, TutorialHelper.GetLastProgress(type));

    /// <summary>A finished tutorial lists no steps to go through, but keeps all of them for a replay.</summary>
    public UserTutorialProgressStruct TutorialRecord(TutorialType type)
    {
        var steps = TutorialHelper.GetProgresses(type);
        var step = TutorialStep(type);
        return new(UserId)
        {
            TutorialType = type,
            UserTutorialProgress = step,
            TutorialProgresses = step >= TutorialHelper.GetLastProgress(type) ? [] : [.. steps],
            AllTutorialProgresses = [.. steps],
        };
    }

    /// <summary>Keeps the step; a tutorial never goes back, so a replay of a finished one changes nothing.</summary>
    public void SaveTutorialStep(TutorialType type, int step)
    {
        if (step > TutorialStep(type))
            TutorialSteps[type] = step;
        if (step >= TutorialHelper.GetLastProgress(type))
            TutorialSteps.Remove(type);
    }
}

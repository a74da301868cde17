namespace Vardok.Client;

/// <summary>A step script as its controller sees it: it runs one segment of a tutorial inside a screen.</summary>
public interface ITutorialObject
{
    TutorialType TutorialType { get; set; }

    SceneObject SceneObject { get; }

    /// <summary>The controller that placed the object.</summary>
    TutorialBase? Owner { get; set; }

    bool Started { get; }

    /// <summary>Starts the segment at the record's step; nothing happens when it has started already.</summary>
    IEnumerator StartTutorial(UserTutorialProgressStruct progress);

    void FinishTutorial();

    bool CanTutorialStart();

    /// <summary>Moves to the step that the server lists after <paramref name="progress"/>.</summary>
    void NextProgress(int progress, bool send = false, Action? onSetProgress = null);

    /// <summary>Moves to a step; the callback runs only when the step is saved, once the server has answered.</summary>
    void SetProgress(int progress, bool send = false, Action? onSetProgress = null);
}

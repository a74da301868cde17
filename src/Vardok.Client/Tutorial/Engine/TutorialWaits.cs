namespace Vardok.Client;

/// <summary>What a lesson's steps wait on besides the player: a state of the game, or a screen that opens.</summary>
public static class TutorialWaits
{
    /// <summary>Goes on once the condition holds: in the same frame when it holds already, else in the first that it
    /// does.</summary>
    /// <remarks>
    /// The platform's waits pause for a frame at least; a step that follows at once on what the last one ended would
    /// lose that frame to a click meant for it.
    /// </remarks>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    /// <summary>Goes on once a screen of the kind is open, and hands it over.</summary>
    public static IEnumerator View<TView>(Action<TView>? found = null)
        where TView : ViewBase
    {
        TView? view = null;
        yield return Until(() => (view = ViewService.Instance.GetView<TView>()) != null);
        found?.Invoke(view!);
    }
}

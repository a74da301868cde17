namespace Vardok.Client;

/// <summary>
/// A full-screen catcher shown over a band or a popup just put up, whose tap takes it away once it can have been seen.
/// </summary>
public sealed partial class PopupCatcher : CachedBehaviour
{
    /// <summary>
    /// The least game seconds that what the catcher caught last stands before a tap on the catcher may take it away.
    /// The local server answers within a frame or two, so a click sooner than this, such as the second of a double click
    /// on the button or row that asked, was aimed at that button: it would take the answer away while it still fades
    /// in, before a word of it is read.
    /// </summary>
    public const float ReadSeconds = 0.5f;

    private Action dismiss = null!;
    private double caughtAt = double.NegativeInfinity;

    /// <summary>Whether what the catcher caught last has stood long enough to be read, so that a tap may take it away.</summary>
    public bool IsRead => Time.Now - caughtAt >= ReadSeconds;

    /// <summary>Shows the catcher over what has just been put up.</summary>
    public void Catch()
    {
        caughtAt = Time.Now;
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Lets the back key take away what the catcher holds while it is shown. The key is pressed on purpose, not aimed at
    /// what asked, so it does so at once, however short a time ago it caught it.
    /// </summary>
    public PopupCatcher BackKey()
    {
        this.Add<BackButtonHandler>().BackEvent.Bind(OnBackKey);
        return this;
    }

    private void OnTap()
    {
        if (IsRead)
            dismiss();
    }

    private void OnBackKey() => dismiss();
}

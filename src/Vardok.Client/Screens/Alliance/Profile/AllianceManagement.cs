/*
 * Stores the callbacks it is given and answers its alliance calls by invoking backFunction with
 * false. SetInitialization has to come first, because until then backFunction is null and those
 * calls do nothing. The widget itself is an empty box.
 */
namespace Vardok.Client.View.Profile;

/// <summary>The profile's alliance tab: the player's own alliance, or the form that founds one.</summary>
public sealed class AllianceManagement : CachedBehaviour
{
    private Action? close;
    private Action<bool>? backFunction;
    private Action<OtherUserStruct>? callOther;
    private Action<string, string?>? createPopup;
    private Action? changeProfile;

    public static AllianceManagement Build() =>
        Widget<AllianceManagement>(_ => Box().Named(nameof(AllianceManagement)));

    public void SetInitialization(
        Action close,
        Action<bool> back,
        Action<OtherUserStruct> callOther,
        Action<string, string?> createPopup,
        Action changeProfile
    ) =>
        (this.close, backFunction, this.callOther, this.createPopup, this.changeProfile) = (
            close,
            back,
            callOther,
            createPopup,
            changeProfile
        );

    public void CreateAlliance() => backFunction?.Invoke(false);

    /// <summary>
    /// As an iterator it does nothing when merely called; the callback runs once the coroutine is
    /// started, and it then ends without waiting.
    /// </summary>
    public IEnumerator SetAllianceInformation()
    {
        backFunction?.Invoke(false);
        yield break;
    }

    public IEnumerator ReNameAlliance(bool canRename)
    {
        backFunction?.Invoke(false);
        yield break;
    }

    public void ClearPopup() { }

    /// <summary>
    /// Calls back at once, with no coroutine to start.
    /// </summary>
    public void ActiveAllianceInfo() => backFunction?.Invoke(false);
}

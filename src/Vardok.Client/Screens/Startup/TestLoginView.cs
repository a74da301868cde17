/*
 * Takes the typed platform id, checks it and hands it to the opener's OnLogin callback before
 * closing. An id that fails the check leaves the window open for another try.
 */
namespace Vardok.Client.View;

/// <summary>Asks a developer for the platform id to log in with.</summary>
public sealed partial class TestLoginView : ViewBase
{
    private Context? context;

    public CustomInputField PlatformId { get; private set; } = null!;

    public CustomButton LoginButton { get; private set; } = null!;

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>();
        PlatformId.Focus();
    }

    public void Login()
    {
        // Empty text, a negative number or one above 4294967295 fails to parse and is ignored.
        if (!uint.TryParse(PlatformId.Text, out var platformId))
            return;
        if (platformId == 0)
        {
            Log.Info("invalid id");
            return;
        }
        // Passes on the parsed number rather than the typed text, so "007" arrives as "7".
        context?.OnLogin?.Invoke(platformId.ToString());
        ViewService.Instance.RemoveView(this);
    }

    public sealed class Context : ViewContext
    {
        public Action<string>? OnLogin;
    }
}

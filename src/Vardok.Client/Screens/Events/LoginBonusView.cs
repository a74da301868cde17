namespace Vardok.Client.View;

/// <summary>Presents the login bonuses one after another.</summary>
public sealed partial class LoginBonusView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public UserLoginBonusList UserLoginBonusList { get; set; } = new();

        public Action? OnClose { get; set; }
    }
}

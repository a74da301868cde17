namespace Vardok.Client.View;

/// <summary>The player's profile, alliance and friends.</summary>
public sealed partial class ProfileView : ViewBase
{
    public enum DisplayMode
    {
        PlayerProfile,
        Alliance,
        SearchAlliance,
        BattleFriendList,
        BattleFriendSeach,
    }

    public sealed class Context : ViewContext
    {
        public DisplayMode DisplayMode { get; set; }

        /// <summary>The rejected alliance text to rewrite, if any.</summary>
        public InspectionType RewriteType { get; set; }

        public Action? OnClose { get; set; }
    }
}

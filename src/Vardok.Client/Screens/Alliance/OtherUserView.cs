namespace Vardok.Client.View;

/// <summary>Another player's profile.</summary>
public sealed partial class OtherUserView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public OtherUserStruct? OtherPlayerInfo { get; set; }

        /// <summary>Shows a message, by its text id, on the screen below.</summary>
        public Action<string>? CreateBlackBand { get; set; }
    }
}

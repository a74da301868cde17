namespace Vardok.Client.View;

/// <summary>Another player's profile.</summary>
public sealed partial class OtherUserView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public OtherUserStruct? OtherPlayerInfo { get; set; }

        /// <summary>The frame of the screen below; with it the popup has a way back, which brings that frame back.</summary>
        public PopupMiddle? PopupAnimator { get; set; }

        /// <summary>Closes the screen below too.</summary>
        public Action? UsedCloseAction { get; set; }

        /// <summary>Shows a message, by its text id, on the screen below.</summary>
        public Action<string>? CreateBlackBand { get; set; }

        /// <summary>A visit from here leads back to the alliance battle's map.</summary>
        public bool IsMatchBattle { get; set; }
    }
}

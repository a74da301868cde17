namespace Vardok.Client.View;

/// <summary>The page of an alliance, as outsiders see it.</summary>
public sealed partial class OtherAllianceView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public AllianceStruct? Alliance { get; set; }

        /// <summary>The frame of the screen below, which goes while this page is up and comes back with the way back.</summary>
        public PopupMiddle? PopupAnimator { get; set; }

        /// <summary>Closes the screen below too.</summary>
        public Action? UsedToClose { get; set; }
    }
}

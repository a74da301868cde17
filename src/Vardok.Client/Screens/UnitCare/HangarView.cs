namespace Vardok.Client.View;

/// <summary>The hangar, where tanks are scrapped.</summary>
public sealed partial class HangarView : ViewBase
{
    public sealed class Context : ViewContext
    {
        /// <summary>The factory that the screen leads on to; 0 for the first.</summary>
        public long UserBuildingId { get; set; }
    }
}

namespace Vardok.Client.View;

/// <summary>A look around another player's base.</summary>
public sealed partial class VisitView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public long UserId { get; set; }

        /// <summary>The way back leads to the alliance battle's map.</summary>
        public bool IsMatchBattle { get; set; }
    }
}

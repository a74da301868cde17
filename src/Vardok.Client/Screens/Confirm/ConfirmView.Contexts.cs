namespace Vardok.Client.View;

public sealed partial class ConfirmView
{
    /// <summary>What every kind of confirmation shows; the texts are plain, not ids.</summary>
    public class BaseContext : ViewContext
    {
        /// <summary>Runs first, however the dialog is closed.</summary>
        public Action<ConfirmView>? OnClose { get; set; }

        /// <summary>Shows the cross.</summary>
        public bool CloseEnable { get; set; }

        /// <summary>The size difference of the rectangle behind the dialog.</summary>
        public Vector2? Size { get; set; }

        public string? Title { get; set; }

        public string? Body { get; set; }

        /// <summary>A warning below the body.</summary>
        public string? BodyRed { get; set; }
    }

    /// <summary>A question; its callbacks run once the dialog has gone.</summary>
    public class YesNoContext : BaseContext
    {
        public Action<ConfirmView>? OnYes { get; set; }

        public Action<ConfirmView>? OnNo { get; set; }

        /// <summary>For the caller's own use.</summary>
        public bool IsDecideBack { get; set; }
    }

    /// <summary>A question whose refusal reads as skipping.</summary>
    public class YesSkipContext : YesNoContext;

    /// <summary>A notice to be acknowledged.</summary>
    public class YesContext : BaseContext
    {
        public Action<ConfirmView>? OnYes { get; set; }
    }

    /// <summary>An action with a price.</summary>
    public class CostContext : BaseContext
    {
        public Action<ConfirmView>? OnCost { get; set; }

        public ResourceIcon.IconTypes IconType { get; set; }

        public ResourceIcon.IconSizes IconSize { get; set; }

        public string? Cost { get; set; }

        /// <summary>Wins over <see cref="Shortage"/>.</summary>
        public TextStyle? CostTextStyle { get; set; }

        public bool Shortage { get; set; }
    }
}

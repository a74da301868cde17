namespace Vardok.Client.View;

/// <summary>Keeps a label as opaque as the animated badge behind it.</summary>
public sealed class BonusAnimation : CachedBehaviour
{
    public TextGraphic Text { get; set; } = null!;

    public Image? Target { get; set; }

    protected override void OnFrame()
    {
        if (Target != null)
            Text.Color = Text.Color.WithAlpha(Target.Color.A);
    }
}

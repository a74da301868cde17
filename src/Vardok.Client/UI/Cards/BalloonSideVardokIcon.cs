namespace Vardok.Client;

/// <summary>A side icon that shows the tank being built.</summary>
public sealed class BalloonSideVardokIcon : BalloonSideIcon
{
    public SceneObject? CreateWorldVardokIcon(Transform parent, float gaugeWidth, VardokStruct vardok)
    {
        var icon = CreateWorldIcon(parent, gaugeWidth);
        if (icon?.GetComponent<VardokIcon>() is { } card)
            StartRoutine(card.Setup(vardok));
        return icon;
    }
}

namespace Vardok.Client;

/// <summary>Turns a decoration to a random multiple of a fixed angle when it is created.</summary>
public sealed class RandomRotate : CachedBehaviour
{
    /// <summary>Into how many directions the full turn is divided.</summary>
    public int Split { get; set; } = 4;

    protected override void OnCreated() =>
        Transform.Rotation = Quaternion.Euler(0, 360f / Split * Dice.Range(0, Split), 0);
}

namespace Vardok.Client;

/// <summary>Shows a skill's charge by filling the image on its object in eight steps.</summary>
public sealed class SkillGauge : CachedBehaviour
{
    public const int GaugeSplit = 8;

    private static readonly float[] fillAmounts = [0, 0.15f, 0.27f, 0.38f, 0.5f, 0.62f, 0.73f, 0.85f, 1];

    private float gaugeValue;

    [field: NotCloned]
    public Action<SkillGauge>? OnValueChange { get; set; }

    /// <summary>The charge, from 0 to 1.</summary>
    public float Value
    {
        get => gaugeValue;
        set
        {
            gaugeValue = value;
            Setup();
            OnValueChange?.Invoke(this);
        }
    }

    public void Setup() =>
        GetComponent<Image>()!.FillAmount = fillAmounts[Math.Clamp((int)(gaugeValue * GaugeSplit), 0, GaugeSplit)];
}

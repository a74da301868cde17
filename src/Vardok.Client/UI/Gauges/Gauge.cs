namespace Vardok.Client;

/// <summary>One or more bars that animate to their values, in several laps when the range is longer than a bar.</summary>
public sealed partial class Gauge : CachedBehaviour
{
    private GaugeValue[] gaugeValues = [];
    private bool playAnim = true;

    /// <summary>The seconds of one move: a lap, or the last part.</summary>
    public float AnimationTime { get; set; } = 1;

    /// <summary>The whole range. For laps, set <see cref="MaxValue"/> to one lap first and this afterwards.</summary>
    public float ActualMaxValue { get; set; }

    /// <summary>Runs at the end of every lap.</summary>
    [field: NotCloned]
    public Action? OnMax { get; set; }

    /// <summary>Runs when an animation has reached its value.</summary>
    [field: NotCloned]
    public Action? OnComplete { get; set; }

    public IReadOnlyList<GaugeValue> GaugeValues => gaugeValues;

    public bool IsAnimating => gaugeValues[0].GaugeTween is { IsRunning: true };

    public float MaxValue
    {
        get => gaugeValues[0].Slider.MaxValue;
        set
        {
            ActualMaxValue = value;
            foreach (var bar in gaugeValues)
                bar.Slider.MaxValue = value;
        }
    }

    public float MinValue
    {
        get => gaugeValues[0].Slider.MinValue;
        set => Array.ForEach(gaugeValues, bar => bar.Slider.MinValue = value);
    }

    public bool WholeNumbers
    {
        get => gaugeValues[0].Slider.WholeNumbers;
        set => Array.ForEach(gaugeValues, bar => bar.Slider.WholeNumbers = value);
    }

    public GaugeColorType ColorType
    {
        get => gaugeValues[0].ColorType;
        set => Array.ForEach(gaugeValues, bar => bar.ColorType = value);
    }

    /// <summary>Whether changes animate; switching it off holds a running animation where it is.</summary>
    public bool PlayAnim
    {
        get => playAnim;
        set
        {
            playAnim = value;
            foreach (var bar in gaugeValues)
                bar.GaugeTween?.Enabled = value;
        }
    }

    public float Value
    {
        get => gaugeValues[0].ActualValue;
        set => SetValue(gaugeValues[0], value);
    }

    public float[] Values
    {
        get => Array.ConvertAll(gaugeValues, bar => bar.ActualValue);
        set
        {
            foreach (var (bar, target) in gaugeValues.Zip(value))
                SetValue(bar, target);
        }
    }

    /// <summary>What the bar shows within its lap, apart from the value it is heading for.</summary>
    public float SliderValue
    {
        get => gaugeValues[0].Slider.Value;
        set => gaugeValues[0].Slider.Value = value % MaxValue;
    }

    public float[] SliderValues
    {
        get => Array.ConvertAll(gaugeValues, bar => bar.Slider.Value);
        set
        {
            foreach (var (bar, shown) in gaugeValues.Zip(value))
                bar.Slider.Value = shown % MaxValue;
        }
    }

    private bool HasLaps => ActualMaxValue != MaxValue;

    public void SetBars(params Slider[] sliders)
    {
        gaugeValues = Array.ConvertAll(sliders, slider => new GaugeValue { Slider = slider });
        ActualMaxValue = MaxValue;
    }

    private void SetValue(GaugeValue bar, float value)
    {
        var isNewTarget = bar.ActualValue != value;
        bar.ActualValue = value;
        bar.Revision++;
        if (playAnim)
        {
            GaugeAnimation(bar);
            return;
        }

        // A held animation would otherwise carry the bar off to its old target when it is resumed.
        if (isNewTarget)
            bar.GaugeTween?.Stop();
        bar.Slider.Value =
            !HasLaps ? value
            : value == ActualMaxValue ? MaxValue
            : value % MaxValue;
        bar.InterpolateValue = HasLaps ? value - bar.Slider.Value : 0;
    }

    private void GaugeAnimation(GaugeValue bar)
    {
        var (value, lapBase, lap) = (bar.ActualValue, bar.InterpolateValue, MaxValue);
        if (!HasLaps)
        {
            bar.InterpolateValue = 0;
            var tween = Move(bar, Maths.Clamp(value, MinValue, lap)).Then(Complete);
            if (value >= lap && lap > 0)
                tween.Then(() => OnMax?.Invoke());
            return;
        }

        var up = value > lapBase;
        var staysInLap = up
            ? MathF.Floor(value / lap) == MathF.Floor(lapBase / lap)
            : MathF.Ceiling(value / lap) == MathF.Ceiling(lapBase / lap);
        if (staysInLap)
        {
            Move(bar, value % lap).Then(Complete);
            return;
        }

        var lapTween = Move(bar, up ? lap : MinValue);
        if (up && value == ActualMaxValue)
            lapTween.Then(Complete);
        bar.IsSetCallback = true;
        lapTween.Then(() => EndLap(bar, up));
    }

    private void EndLap(GaugeValue bar, bool up)
    {
        var revision = bar.Revision;
        bar.IsSetCallback = false;
        OnMax?.Invoke();

        // A level-up gives the gauge its next range and value from inside the callback.
        if (bar.Revision != revision)
            return;
        if (bar.InterpolateValue != (up ? ActualMaxValue : 0))
        {
            bar.Slider.Value = up ? MinValue : MaxValue;
            bar.InterpolateValue += up ? MaxValue : -MaxValue;
        }
        if (bar.InterpolateValue != ActualMaxValue)
            GaugeAnimation(bar);
        else
            bar.Slider.Value = up ? MaxValue : MinValue;
    }

    private Tween Move(GaugeValue bar, float to)
    {
        bar.IsSetCallback = false;
        bar.GaugeTween = Tween.Value(
            SceneObject,
            bar.Slider.Value,
            to,
            AnimationTime,
            shown => bar.Slider.Value = shown,
            Ease.OutSine
        );
        bar.GaugeTween.Enabled = playAnim;
        return bar.GaugeTween;
    }

    private void Complete() => OnComplete?.Invoke();

    /// <summary>One bar of a gauge.</summary>
    public sealed class GaugeValue
    {
        public Slider Slider { get; set; } = null!;

        public Tween? GaugeTween { get; set; }

        /// <summary>The value last set.</summary>
        public float ActualValue { get; set; }

        /// <summary>Whether the running move ends a lap.</summary>
        public bool IsSetCallback { get; set; }

        /// <summary>The part of the value that the finished laps stand for.</summary>
        public float InterpolateValue { get; set; }

        public GaugeColorType ColorType
        {
            get;
            set
            {
                if (field == value)
                    return;
                field = value;
                UpdateColor();
            }
        }

        /// <summary>Counts the values set.</summary>
        internal int Revision { get; set; }

        public void UpdateColor() => Slider?.TargetGraphic?.Color = ColorHelper.GetColor((int)ColorType);
    }
}

/*
 * Shows each holding through a ResourceGaugeElement, found by the bit position of its GaugeType.
 * SetValues writes amounts and limits straight away the first time, then passes later amounts to
 * SetGaugesValue, which moves the bar and starts routines for the number and the icon.
 * OnFirstFrame connects cache events to that path, whereas user records from the web receiver go
 * through ShowAtOnce, which clears isSetValue and so repeats the direct one. The gauges array has
 * to be filled before any of this runs.
 */
namespace Vardok.Client;

/// <summary>The player's holdings as bars with counting numbers and bouncing icons.</summary>
public sealed partial class ResourceGauge : CachedBehaviour
{
    /// <summary>The cap of the ring and rare-stone gauges.</summary>
    private const int maxValue = 999999;

    private ResourceGaugeElement[] gauges = [];
    /// <summary>
    /// While false, the next SetValues call skips animation and also writes the limits.
    /// </summary>
    private bool isSetValue;

    [Flags]
    public enum GaugeType
    {
        Gold = 1,
        Oil = 2,
        Metal = 4,
        Gift = 8,
        Ring = 16,
        Rarestone = 32,
        Resources = Gold | Oil | Metal,
        Others = Gift | Ring | Rarestone,

        /// <summary>The number of elements.</summary>
        Max = 6,
    }

    /// <summary>The seconds of an icon's whole bounce.</summary>
    public float AnimationTime { get; set; } = 0.4f;

    /// <summary>An icon's scale at the top of its bounce.</summary>
    public float ExpansionRate { get; set; } = 1.3f;

    /// <summary>Whether the cached user is shown on the first frame.</summary>
    public bool AutoStartCache { get; set; } = true;

    /// <summary>Whether it follows the cache and the user records that arrive.</summary>
    public bool AutoUpdateCache { get; set; } = true;

    /// <summary>
    /// Expects a single flag: Ring is 16, giving index 4, while a combination such as Resources (7)
    /// yields its highest bit, index 2.
    /// </summary>
    public ResourceGaugeElement GetGauge(GaugeType type) => gauges[BitOperations.Log2((uint)type)];

    public void SetVisibles(GaugeType types)
    {
        for (var i = 0; i < (int)GaugeType.Max; i++)
            gauges[i].SceneObject.SetActive(types.HasFlag((GaugeType)(1 << i)));
    }

    /// <summary>Shows the user's holdings: the first time at once, afterwards animated.</summary>
    public void SetValues(UserStruct user)
    {
        if (isSetValue)
        {
            SetResourceValue(user.Resource);
            SetGiftValue(user.Gift);
            SetRingValue(user.Ring);
            SetStoneValue(user.GetStone());
            return;
        }

        GetGauge(GaugeType.Gold).Set(user.Resource.Gold, user.ResourceMax.Gold);
        GetGauge(GaugeType.Oil).Set(user.Resource.Oil, user.ResourceMax.Oil);
        GetGauge(GaugeType.Metal).Set(user.Resource.Metal, user.ResourceMax.Metal);
        GetGauge(GaugeType.Gift).Set(user.Gift.Total, user.GiftMax);
        SetCapped(GetGauge(GaugeType.Ring), user.Ring);
        SetCapped(GetGauge(GaugeType.Rarestone), user.GetStone());
        isSetValue = true;
    }

    public void SetResourceValue(ResourceStruct resource)
    {
        SetGaugesValue(GetGauge(GaugeType.Gold), resource.Gold, isCheck: false);
        SetGaugesValue(GetGauge(GaugeType.Oil), resource.Oil, isCheck: false);
        SetGaugesValue(GetGauge(GaugeType.Metal), resource.Metal, isCheck: false);
    }

    public void SetGiftValue(GiftStruct gift) => SetGaugesValue(GetGauge(GaugeType.Gift), gift.Total, isCheck: false);

    public void SetRingValue(int ring) => SetGaugesValue(GetGauge(GaugeType.Ring), ring, isCheck: true);

    public void SetStoneValue(int stone) => SetGaugesValue(GetGauge(GaugeType.Rarestone), stone, isCheck: true);

    protected override void OnFirstFrame()
    {
        var cache = UserService.Instance.Cache;
        var handler = GetComponent<StructCacheHandler>()!.Initialize(cache);
        // Read once here, so changing AutoUpdateCache after the first frame has no effect.
        if (AutoUpdateCache)
        {
            handler.AddEventHandler<UserStruct>(SetValues);
            GetComponent<WebAPIReceiver>()!.AddReceiver(new WebAPIService.TypeReceiver<UserStruct>(ShowAtOnce));
        }
        if (AutoStartCache)
            SetValues(cache.Get<UserStruct>());
    }

    private void ShowAtOnce(UserStruct user)
    {
        // A refusal comes back as a user record with nothing in it.
        if (user == null)
            return;
        isSetValue = false;
        SetValues(user);
    }

    private static void SetCapped(ResourceGaugeElement element, int value)
    {
        element.Set(Math.Min(value, maxValue), maxValue);
        // Set has just written the capped figure, so the text is written again with the full one:
        // 1200000 fills the bar at 999999 but passes 1200000 to CheckDigit.
        LanguageHelper.CheckDigit(element.Value, value);
    }

    private void SetGaugesValue(ResourceGaugeElement element, int value, bool isCheck)
    {
        // Gauge.Value is the target rather than the position on screen, so a repeated value leaves
        // a running animation alone.
        if (element.Gauge.Value == value)
            return;
        StopRoutine(element.NumberAnimation);
        // Must come before the count starts, because this assignment creates the tween that
        // IsAnimating checks.
        element.Gauge.Value = value;
        if (!IsActiveAndEnabled)
        {
            ShowNumber(element.Value, isCheck, value);
            return;
        }
        element.NumberAnimation = StartRoutine(PlayNumberAnimation(element.Gauge, element.Value, isCheck, value));

        // Restarting from the middle of a bounce would leave the icon at that size.
        if (Tween.Find(element.Icon.SceneObject, TweenKind.Scale) is not { IsRunning: true })
            StartRoutine(PlayScalingAnimation(element.Icon.SceneObject));
    }

    /// <summary>
    /// Follows the bar frame by frame, except that a checked number shows its target from the
    /// start. The last write is needed because the bar stops at its limit: for 1200 with a limit of
    /// 1000 the number counts to 1000, then becomes 1200.
    /// </summary>
    private static IEnumerator PlayNumberAnimation(Gauge gauge, CustomText valueText, bool isCheck, int value)
    {
        while (gauge.IsAnimating)
        {
            ShowNumber(valueText, isCheck, isCheck ? value : Maths.RoundToInt(gauge.SliderValue));
            yield return null;
        }
        ShowNumber(valueText, isCheck, value);
    }

    private static void ShowNumber(CustomText valueText, bool isCheck, int value)
    {
        if (isCheck)
            LanguageHelper.CheckDigit(valueText, value);
        else
            valueText.SetTextParams(value);
    }

    /// <summary>
    /// Bounces twice, the second time half as far, in four equal parts. From a scale of 1 with the
    /// defaults, the icon goes to 1.3, 1, 1.15 and 1, taking 0.1 seconds for each.
    /// </summary>
    private IEnumerator PlayScalingAnimation(SceneObject icon)
    {
        var rest = icon.Transform.LocalScale.X;
        var rebound = rest + (ExpansionRate - rest) / 2;
        var quarter = AnimationTime / 4;
        yield return ScalingAnimation(icon, quarter, rest, ExpansionRate).Finished;
        yield return ScalingAnimation(icon, quarter, ExpansionRate, rest).Finished;
        yield return ScalingAnimation(icon, quarter, rest, rebound).Finished;
        ScalingAnimation(icon, quarter, rebound, rest);
    }

    private static Tween ScalingAnimation(SceneObject target, float time, float beforeScale, float afterScale)
    {
        target.Transform.LocalScale = new Vector3(beforeScale);
        return Tween.Scale(target.Transform, new Vector3(afterScale), time);
    }

    /// <summary>The bar, numbers and icon of one holding.</summary>
    public sealed class ResourceGaugeElement
    {
        public Gauge Gauge { get; set; } = null!;

        public CustomText Value { get; set; } = null!;

        public CustomText MaxValue { get; set; } = null!;

        public Image Icon { get; set; } = null!;

        public SceneObject SceneObject => Gauge.SceneObject;

        /// <summary>
        /// Kept so that a newer value can stop the count in progress.
        /// </summary>
        internal Routine? NumberAnimation { get; set; }

        /// <summary>Shows both figures without animation.</summary>
        public void Set(int value, int maxValue)
        {
            // A count toward another number would end by writing that number over the new one;
            // with an equal target it may finish.
            if (Gauge.Value != value)
                NumberAnimation?.Stop();
            // With PlayAnim off, the gauge puts the value on its slider directly; it is switched
            // on again so that later changes animate.
            Gauge.PlayAnim = false;
            SetMaxValue(maxValue);
            SetValue(value);
            Gauge.PlayAnim = true;
        }

        public void SetMaxValue(int maxValue)
        {
            Gauge.MaxValue = maxValue;
            MaxValue.SetTextParams(maxValue);
        }

        public void SetValue(int value)
        {
            Gauge.Value = value;
            Value.SetTextParams(value);
        }
    }
}

namespace Vardok.Client;

/// <summary>Two buttons that fling a scroll view, each shown only while there is more on its side.</summary>
public sealed class ScrollArrow : CachedBehaviour
{
    /// <summary>How far from an end a press first puts the view, so that the end does not hold it.</summary>
    private const float Nudge = 0.01f;

    private ScrollView? scrollView;

    [NotCloned]
    private Routine? refresh;

    public CustomButton Prev { get; set; } = null!;

    public CustomButton Next { get; set; } = null!;

    /// <summary>The speed that one press adds, in interface units a second.</summary>
    public float Scroll { get; set; } = 1280;

    /// <summary>Setting it drops the listeners that others have added to the view at run time.</summary>
    public ScrollView? ScrollView
    {
        get => scrollView;
        set
        {
            scrollView = value;
            if (scrollView == null || SceneObject.Scene is null)
                return;

            scrollView.StopMovement();
            scrollView.OnValueChanged.RemoveAllListeners();
            scrollView.OnValueChanged.AddListener(_ => UpdateScroll());
            UpdateScroll();
        }
    }

    /// <summary>Shows or hides the arrows at the end of the frame, when the layout is known.</summary>
    public void UpdateScroll()
    {
        if (refresh is not { IsRunning: true })
            refresh = StartRoutine(Refresh());
    }

    protected override void OnCreated()
    {
        Prev.OnClick.AddListener(() => Fling(Scroll));
        Next.OnClick.AddListener(() => Fling(-Scroll));
        ScrollView = scrollView;
    }

    protected override void OnEnabled() => UpdateScroll();

    private IEnumerator Refresh()
    {
        yield return Wait.EndOfFrame;
        if (scrollView == null)
            yield break;

        var overflows = scrollView.Content.Rect.Width > scrollView.Viewport.Rect.Width;
        Prev.SetActive(overflows && scrollView.HorizontalNormalizedPosition > 0);
        Next.SetActive(overflows && scrollView.HorizontalNormalizedPosition < 1);
    }

    private void Fling(float speed)
    {
        if (scrollView == null)
            return;

        var velocity = scrollView.Velocity;
        if (scrollView.Horizontal)
        {
            scrollView.HorizontalNormalizedPosition = OffTheEnds(scrollView.HorizontalNormalizedPosition);
            scrollView.Velocity = velocity + new Vector2(speed, 0);
        }
        else if (scrollView.Vertical)
        {
            scrollView.VerticalNormalizedPosition = OffTheEnds(scrollView.VerticalNormalizedPosition);
            scrollView.Velocity = velocity + new Vector2(0, speed);
        }
    }

    private static float OffTheEnds(float position) =>
        position switch
        {
            <= 0 => Nudge,
            >= 1 => 1 - Nudge,
            _ => position,
        };
}

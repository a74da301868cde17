namespace Vardok.Client.View.Ranking;

/// <summary>
/// What both ranking tabs share: the list that switches between the top and the rows around the own place, the
/// header with the own place, the time to the next reward and the reload once that time has come.
/// </summary>
public abstract partial class RankingBase : CachedBehaviour
{
    /// <summary>How long the list takes to slide to the own row, in seconds.</summary>
    private const float SlideSeconds = 1;

    protected SceneObject rankingObject = null!;
    protected CustomText rankingText = null!;
    protected CustomText nameText = null!;
    protected RectTransform rankingObjectGroup = null!;
    protected CustomButton rankingButton = null!;
    protected PopupMiddle popupAnimator = null!;
    protected CustomText rankingButtonText = null!;
    protected CustomText rankingGetTimeText = null!;
    protected CustomText rankingUpdateTimeText = null!;
    protected Transform popupTransform = null!;
    protected PopupCatcher popupKiller = null!;
    protected RectTransform header = null!;
    protected RectTransform scrollView = null!;

    protected RectTransform? myObjectPosition;
    protected SceneObject? showPopup;
    protected bool isReload;
    protected bool isTopRanking;
    protected float timeElapsed;

    /// <summary>Whether the switch leads to the top of the ranking next.</summary>
    public bool IsTopRanking => isTopRanking;

    public CustomButton RankingButton => rankingButton;

    public RectTransform RankingObjectGroup => rankingObjectGroup;

    /// <summary>The own row, while it stands.</summary>
    public RectTransform? MyObjectPosition => myObjectPosition == null ? null : myObjectPosition;

    public virtual void SetFirstTime()
    {
        isTopRanking = true;
        SetMyRankingInformation();
    }

    public abstract void SetMyRankingInformation();

    public abstract IEnumerator LoadData();

    public abstract IEnumerator CreateTopRanking();

    public abstract IEnumerator CreateAroundRanking();

    /// <summary>Whether the tab holds a record; it holds none while it reloads.</summary>
    public abstract bool HasRecord { get; }

    /// <summary>The switch waits for the record that a reload is fetching.</summary>
    public void OnChangeTopOrAroundRanking()
    {
        if (HasRecord)
            StartRoutine(isTopRanking ? CreateTopRanking() : CreateAroundRanking());
    }

    /// <summary>Arms the reload while the distribution still lies ahead; only a load disarms it.</summary>
    public void CheckReLoad(long passTime)
    {
        if ((TimeHelper.GetDateTime(passTime) - TimeService.Instance.NowDateTime).TotalSeconds > 0)
            isReload = true;
    }

    public void ShowRankingInformation(bool show)
    {
        rankingGetTimeText.SetActive(show);
        rankingText.SetActive(show);
        nameText.SetActive(show);
        rankingUpdateTimeText.SetActive(show);
    }

    public void ClearObject() => rankingObjectGroup.DestroyChildren();

    public void SetMyObjectPosition(RectTransform position) => myObjectPosition = position;

    /// <summary>Scrolls so that the own row comes to the middle of the list, within its ends.</summary>
    public IEnumerator SlideMyPosition()
    {
        rankingButton.Interactable = false;
        yield return Wait.EndOfFrame;
        var target = SlideTarget(
            scrollView.Size.Y,
            RowTop(myObjectPosition!),
            header.Size.Y,
            rankingObjectGroup.Size.Y
        );
        var from = rankingObjectGroup.AnchoredPosition.Y;
        TweenAnchoredY
            .Start(rankingObjectGroup, from, target, SlideSeconds)
            .Then(() => rankingButton.Interactable = true);
        yield return null;
    }

    /// <summary>The scroll offset that centres a row, cut to 0 at the top and to the limit at the bottom.</summary>
    public static float SlideTarget(float viewHeight, float rowY, float headerHeight, float listHeight)
    {
        var target = -0.5f * viewHeight - rowY - headerHeight;
        var limit = listHeight - viewHeight - headerHeight;
        return target <= 0 ? 0
            : target >= limit ? limit
            : target;
    }

    public void CreateBlackBand(string popupString)
    {
        var band = PopupBlackBand.CreatePopup(popupTransform).CaughtBy(popupKiller);
        band.ShowPopup(popupString);
        showPopup = band.SceneObject;
    }

    public void KillPopup()
    {
        popupTransform.DestroyChildren();
        popupKiller.SetActive(false);
    }

    /// <summary>
    /// Switches to the top of the ranking; the rows stay when the top's first entry is among those shown, and are
    /// built again otherwise (also when the top is empty).
    /// </summary>
    protected void ShowTopRows<TRow>(TRow[] top, TRow[] shown, Func<TRow, long> idOf, Action<TRow[]> create)
    {
        isTopRanking = false;
        SetSwitchLabel(TextId.Ranking017);
        ScrollToTop();
        var isShown =
            rankingObjectGroup.ChildCount > 0 && top.Length > 0 && shown.Any(row => idOf(row) == idOf(top[0]));
        if (!isShown)
        {
            ClearObject();
            create(top);
        }
    }

    /// <summary>Switches to the rows around the own place; the rows stay when the own row is among those shown.</summary>
    protected void ShowAroundRows<TRow>(
        TRow[] around,
        TRow[] shown,
        Func<TRow, long> idOf,
        long ownId,
        Action<TRow[]> create
    )
    {
        SetSwitchLabel(TextId.Ranking016);
        isTopRanking = true;
        if (!shown.Any(row => idOf(row) == ownId))
        {
            ClearObject();
            create(around);
        }
    }

    protected void ScrollToTop() =>
        rankingObjectGroup.AnchoredPosition = rankingObjectGroup.AnchoredPosition with { Y = 0 };

    /// <summary>The time left to the distribution, and the reload once it has come after being seen ahead.</summary>
    protected bool StepCountdown(long rewardDistributionDate)
    {
        var text = TimeHelper.RankingNowTimeToPassTime(rewardDistributionDate);
        CheckReLoad(rewardDistributionDate);
        var reload = text is null && isReload;
        rankingUpdateTimeText.SetTextParams(text ?? "");
        timeElapsed = 0;
        return reload;
    }

    protected bool HasOwnRow => myObjectPosition != null;

    /// <summary>The middle of a row measured down from the top of the list, as a negative height.</summary>
    private float RowTop(RectTransform row)
    {
        Layout.Settle();
        var corners = new Vector3[4];
        row.GetWorldCorners(corners);
        var middle = rankingObjectGroup.InverseTransformPoint((corners[0] + corners[2]) / 2).Y;
        return middle - rankingObjectGroup.Rect.YMax;
    }

    /// <summary>Slides a rectangle up or down by its anchored position, keeping it across.</summary>
    public static class TweenAnchoredY
    {
        public static Tween Start(RectTransform target, float from, float to, float seconds) =>
            Tween.Value(
                target.SceneObject,
                from,
                to,
                seconds,
                y => target.AnchoredPosition = target.AnchoredPosition with { Y = y },
                Ease.OutExpo,
                TweenKind.Position
            );
    }
}

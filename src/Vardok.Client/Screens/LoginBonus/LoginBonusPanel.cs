/*
 * Fills a panel with one item for each day of a bonus and plays the stamp on today's. SetItems has
 * to run first: it stores the bonus and finds today's item, which PlayGetAnimation and its
 * observer then use. The stamp belongs to the view and is only lent to the panel, which reports
 * back through onEnd once the stamp's animation is over.
 */
namespace Vardok.Client.View;

/// <summary>The panel of one login bonus: the days of its cycle, with those already taken marked.</summary>
public sealed partial class LoginBonusPanel : CachedBehaviour
{
    private CustomText? periodText;
    private CustomText? loopNumberText;
    private Transform itemGroup = null!;
    private string panelType = "";

    private UserLoginBonusStruct userLoginBonus = new();
    private readonly List<LoginBonusItem> items = [];
    private LoginBonusItem? todayItem;
    private SceneObject? itemGetNowObject;

    public string PanelType => panelType;

    public UserLoginBonusStruct UserLoginBonus => userLoginBonus;

    public Animator panelAnimator => GetComponent<Animator>()!;

    public IReadOnlyList<LoginBonusItem> Items => items;

    /// <summary>Lays out the days and returns a copy of today's, to be shown large.</summary>
    public LoginBonusItem SetItems(UserLoginBonusStruct bonus, IReadOnlyList<LoginBonusItem> itemPrefabs)
    {
        userLoginBonus = bonus;
        foreach (var day in bonus.LoginBonusList.ListData)
        {
            // Frame ids count from 1 and the prefabs from 0: id 1 takes index 0, and with three
            // prefabs id 5 is held at index 2. The list must not be empty, or Math.Clamp throws
            // because its maximum falls below its minimum.
            var frame = Math.Clamp((int)day.LoginBonusFrameId - 1, 0, itemPrefabs.Count - 1);
            var item = itemPrefabs[frame].CloneObject(itemGroup);
            item.SetActive(true);
            StartRoutine(item.Set(day));
            items.Add(item);
        }
        // Marks the days before today by position, so the list has to be in day order: on day 4
        // the first three are marked, on day 1 none.
        foreach (var item in items.Take(bonus.UserLoginDayCount - 1))
            item.ShowGetIcon();
        SetPeriod(bonus);
        loopNumberText?.SetTextParams(bonus.UserLoginLoopCount);

        // First throws when no day matches; the view's IsShowable check rules that out beforehand.
        todayItem = items.First(item => item.LoginBonus.LoginCount == bonus.UserLoginDayCount);
        // Copied before ShowToday, so that the large item does not carry the mark for today.
        var copy = todayItem.CloneObject();
        StartRoutine(copy.Set(todayItem.LoginBonus));
        todayItem.ShowToday();
        return copy;
    }

    /// <summary>Puts the stamp on today's day; its end marks the day as received.</summary>
    public void PlayGetAnimation(SceneObject stamp, Action onEnd)
    {
        itemGetNowObject = stamp;
        stamp.Transform.Position = todayItem!.Transform.Position;
        stamp.SetActive(true);
        // The stamp is not a child of the panel, so a routine moves it along with today's item
        // each frame until it is hidden.
        StartRoutine(ItemGetNowObjectObserver());
        if (stamp.GetComponent<Animator>()?.GetBehaviour<StateEndTrigger>() is not { } end)
            return;
        end.OnStateEndAction = (trigger, _, _, _) =>
        {
            // The same stamp serves the next bonus, so its action is cleared before anything else
            // runs.
            trigger.OnStateEndAction = null;
            stamp.SetActive(false);
            todayItem.ShowGetIcon();
            onEnd();
        };
    }

    private IEnumerator ItemGetNowObjectObserver()
    {
        while (itemGetNowObject is { ActiveInHierarchy: true } && todayItem != null)
        {
            itemGetNowObject.Transform.Position = todayItem.Transform.Position;
            yield return null;
        }
    }

    private void SetPeriod(UserLoginBonusStruct bonus)
    {
        if (periodText is null)
            return;
        // Other types carry a ready text id for their period; a come-back bonus has its period put
        // together from its own start and end dates.
        if (bonus.LoginBonusType != LoginBonusType.CameBack)
        {
            periodText.SetTextId(bonus.TextEventPeriod);
            return;
        }

        var start = TimeHelper.GetDateTime(bonus.StartDate);
        var end = TimeHelper.GetDateTime(bonus.EndDate);
        periodText.SetTextId(
            TextId.Login024,
            start.Month,
            start.Day,
            TimeHelper.GetDayOfWeekString(start.DayOfWeek),
            end.Month,
            end.Day,
            TimeHelper.GetDayOfWeekString(end.DayOfWeek),
            end.Hour,
            end.Minute,
            end.Second
        );
    }
}

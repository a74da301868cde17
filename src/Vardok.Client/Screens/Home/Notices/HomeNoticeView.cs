/*
 * Fills the supporter report or the attack report from its context and sees to it that the chain
 * of notices goes on afterwards. OnViewDidLoad shows a window for each record that is present. The
 * context's OnClose leads back to the chain: the close button and the defense log invoke it right
 * away, the present box only after its own screen has closed.
 */
namespace Vardok.Client.View;

/// <summary>The window of the supporter report and of the attack report.</summary>
public sealed partial class HomeNoticeView : ViewBase
{
    private SceneObject supporter = null!;
    private CustomText friendSupportText = null!;
    private CustomText allianceSupportText = null!;
    private SceneObject attacked = null!;
    private CustomText medalText = null!;
    private ImageToggle trend = null!;
    private AttackedLog rowTemplate = null!;
    private Transform enemyGroup = null!;
    private Context context = new();

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>()!;
        if (context.SupporterNoticeStruct != null)
            ShowSupport(context.SupporterNoticeStruct);
        if (context.BattleNoticeList != null)
            ShowAttacked(context.BattleNoticeList);
        yield break;
    }

    public void OnCloseButtonClick()
    {
        // Can come before Close, since the callback made by AfterClosing waits for this view to
        // leave before it goes on. A null callback leaves a plain close.
        context.OnClose?.Invoke();
        Close();
    }

    public void Close() => ViewService.Instance.RemoveView(this);

    private static void ShowCount(CustomText line, int count)
    {
        // A count of 0 hides the whole line instead of showing a zero.
        line.SetActive(count > 0);
        line.SetTextParams(count);
    }

    private static IEnumerator VisitPresentBox(Action? onBack)
    {
        yield return ViewService.Instance.AddView(new PresentView.Context());
        // The callback waits for the present box to close, so the next notice does not open over
        // it.
        yield return Wait.While(() => ViewService.Instance.GetView<PresentView>() != null);
        onBack?.Invoke();
    }

    private void ShowSupport(UserSupporterNoticeStruct support)
    {
        supporter.SetActive(true);
        ShowCount(friendSupportText, support.FromFriendCount);
        ShowCount(allianceSupportText, support.FromAllianceMemberCount);
    }

    private void ShowAttacked(UserBattleNoticeList battleList)
    {
        attacked.SetActive(true);
        // An attack with no stars adds its medals, and one with stars takes them away, whichever
        // sign they are stored with. Medals of 12 at 0 stars and 30 at 2 stars give 12 - 30 = -18;
        // an empty list gives 0, which is styled as a gain.
        var balance = battleList.ListData.Sum(attack => attack.Star == 0 ? attack.Medal : -Math.Abs(attack.Medal));
        medalText.SetTextParams(balance);
        medalText.TextStyle = balance < 0 ? Theme.ShortageStyle : Theme.GainStyle;
        trend.IsOn = balance >= 0;
        // Comes after the style is set, so the arrow takes its colour from the text as now styled.
        trend.Tinted(medalText.Color);

        foreach (var attack in battleList)
        {
            var row = rowTemplate.CloneObject(enemyGroup);
            // The clone comes from a hidden template and has to be switched on.
            row.SetActive(true);
            row.SetText(attack.EnemyUser.UserLevel, attack.EnemyUser.NickName, attack.BattleDate);
        }
    }

    /// <summary>
    /// The routine runs on the view service because this view has already been removed when it
    /// starts.
    /// </summary>
    private void OnPresentBox() =>
        ViewService.Instance.RemoveView(
            this,
            () => ViewService.Instance.StartRoutine(VisitPresentBox(context.OnClose))
        );

    private void OnDefenseLog()
    {
        // Without a communication view no log opens, but the report still closes and the chain
        // goes on.
        ViewService.Instance.GetView<CommunicationMenuView>()?.OpenDefenseLog();
        OnCloseButtonClick();
    }

    /// <summary>One of the two reports.</summary>
    public sealed class Context : ViewContext
    {
        public UserSupporterNoticeStruct? SupporterNoticeStruct { get; set; }

        public UserBattleNoticeList? BattleNoticeList { get; set; }

        /// <summary>Runs when the player is done with the report, whichever way they leave it.</summary>
        public Action? OnClose { get; set; }
    }
}

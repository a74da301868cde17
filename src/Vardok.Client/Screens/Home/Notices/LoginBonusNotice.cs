/*
 * Opens the bonus view and moves the sequence on when that view closes; a missing or empty list
 * moves it on at once, so later notices still get their turn.
 */
namespace Vardok.Client.View;

/// <summary>Presents the login bonuses that have been granted.</summary>
public sealed class LoginBonusNotice : HomeNoticeBase
{
    public override void ShowNotice(HomeStruct home, Action onNextNotice)
    {
        if (home.LoginBonuses is { ListData.Count: > 0 } bonuses)
            Open(
                new LoginBonusView.Context
                {
                    UserLoginBonusList = bonuses,
                    OnClose = AfterClosing<LoginBonusView>(onNextNotice),
                }
            );
        else
            onNextNotice();
    }
}

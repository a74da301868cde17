namespace Vardok.Client.View;

/// <summary>The screen that waits while the server finds an opponent, and then gives way to the battle.</summary>
public sealed partial class BattleUserFindView : ViewBase
{
    /// <summary>Closes the screen and starts a search, after a warning when the attack would end a running shield.</summary>
    public static void SetOutFrom(ViewBase screen)
    {
        var shieldEnd = UserService.Instance.Cache.Get<UserStruct>().ShieldExpireDate;
        var isShielded = shieldEnd != 0 && shieldEnd >= TimeService.Instance.NowUnixTime;
        ViewService.Instance.RemoveView(screen, isShielded ? Warn : Search);

        static void Warn() => Dialogs.Ask("", LanguageService.Instance.Text(TextId.Popup006), Search);

        static void Search() => ViewService.Instance.ChangeView(new Context());
    }

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        var request = viewLoadEvent.Context is Context { reMatching: true }
            ? MultiBattleMatchingStruct.GetReMatchingFactory()
            : MultiBattleMatchingStruct.GetFactory();
        StartRoutine(
            WebAPIService.Instance.SendCoroutine(request, match => StartRoutine(Finded(match?.EnemyUserId ?? 0)))
        );
    }

    private IEnumerator Finded(long enemyUserId)
    {
        while (!IsLoaded)
            yield return null;

        MultiBattleEnemyStruct? enemy = null;
        yield return WebAPIService.Instance.SendCoroutine(
            MultiBattleEnemyStruct.AttackFactory(enemyUserId),
            answer => enemy = answer
        );
        ViewService.Instance.ChangeView(
            enemy is { StatusCode: StatusCode.Ok }
                ? new BattleView.MultiContext { Enemy = enemy }
                : new HomeView.Context()
        );
    }

    public sealed class Context : ViewContext
    {
        /// <summary>Asks for another opponent than the current one, which costs gold.</summary>
        public bool reMatching;
    }
}

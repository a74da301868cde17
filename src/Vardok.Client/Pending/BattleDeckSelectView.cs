/*
 * Lets the player confirm the active attack deck. BuildScene wires the OK button to SelectEnd,
 * which hands the deck at DeckIndex to the context's onEnd and then removes the view.
 */
namespace Vardok.Client.View;

public sealed class BattleDeckSelectView : ViewBase
{
    [NotCloned]
    private Context context = null!;

    public int DeckIndex => UserService.Instance.Cache.Get<UserStruct>().ActiveAttackDeckIndex;

    public CustomButton BattleStartButton { get; private set; } = null!;

    /// <summary>
    /// The view has to be opened with a Context, because SelectEnd reads it without a null check.
    /// </summary>
    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent) => context = viewLoadEvent.GetContext<Context>()!;

    [BuildsScreen]
    private static SceneObject BuildScene() =>
        ScreenOf<BattleDeckSelectView>(view =>
            view.BattleStartButton = PrimaryButton(DialogText.Ok, view.SelectEnd).At(Anchor.BottomRight, 16, 16)
        );

    private void SelectEnd()
    {
        // DeckIndex is a position in ListData and must lie inside it. Supporter and friend go out
        // as null and the icon list as empty, so the receiver has to accept that.
        context.onEnd?.Invoke(UserService.Instance.Cache.Get<UserAttackDeckList>().ListData[DeckIndex], null, null, []);
        ViewService.Instance.RemoveView(this);
    }

    public sealed class Context : ViewContext
    {
        public Action<UserAttackDeckStruct, SupporterStruct?, UserFriendStruct?, List<UnitIcon>>? onEnd;
        public Action? onChangeUser;
        public Action<UserVardokStruct?, UserCharacterStruct?>? onChangeSupporter;
        public bool multi;
        public int cost;
    }
}

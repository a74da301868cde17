/*
 * Holds one day's bonus and shows it on the card that Build has made: Set fills in the texts and
 * loads the picture, and the two Show methods turn on marks whose visibility doubles as the card's
 * state.
 */
namespace Vardok.Client.View;

/// <summary>One day of a login bonus: its number, its goods and, once taken, the received mark.</summary>
public sealed partial class LoginBonusItem : CachedBehaviour
{
    private SceneObject getIconObject = null!;
    private SceneObject todayMark = null!;
    private Image itemIcon = null!;
    private Image vardokIcon = null!;
    private CustomText itemValueText = null!;
    private CustomText dayText = null!;
    private LoginBonusStruct loginBonus = new();

    public LoginBonusStruct LoginBonus => loginBonus;

    public bool IsReceived => getIconObject.ActiveSelf;

    public bool IsToday => todayMark.ActiveSelf;

    public IEnumerator Set(LoginBonusStruct login)
    {
        loginBonus = login;
        var goods = login.Bonus?.ListData ?? [];
        // Adds up all goods of the day: 3 of one and 2 of another show as 5, and a day without a
        // bonus shows 0.
        itemValueText.SetTextParams(goods.Sum(good => good.ItemQuantity));
        dayText.SetTextParams(login.LoginCount);

        // The first of the goods alone decides which picture is used; with no goods it is the
        // ordinary one.
        var isTank = goods.FirstOrDefault()?.EffectType == ItemEffectType.AddVardok;
        var (shown, hidden) = isTank ? (vardokIcon, itemIcon) : (itemIcon, vardokIcon);
        hidden.SetActive(false);
        shown.SetActive(true);
        // Not drawn while the new sprite loads, so a card that is set again does not show its old
        // picture.
        shown.Enabled = false;
        yield return shown.LoadSprite(PresentIcon.KnownOrPresent(login.LoginBonusIcon));
    }

    public void ShowGetIcon() => getIconObject.SetActive(true);

    public void ShowToday() => todayMark.SetActive(true);
}

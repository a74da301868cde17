using System.Globalization;

namespace Vardok.Client.View;

/// <summary>The usual confirmations, each with a cross; the texts are plain, and the action runs once the dialog has gone.</summary>
public static class Dialogs
{
    public static void Ask(string title, string? body, Action? onYes) =>
        Open(new ConfirmView.YesNoContext { OnYes = _ => onYes?.Invoke() }, title, body);

    public static void Tell(string title, string body, Action onOk) =>
        Open(new ConfirmView.YesContext { OnYes = _ => onOk() }, title, body);

    /// <summary>Shows the price as a shortage when the player has fewer stones, but checks nothing.</summary>
    public static void OfferForStones(string title, string body, int price, Action onPay, TextStyle? style = null) =>
        Open(
            new ConfirmView.CostContext
            {
                IconType = ResourceIcon.IconTypes.Rarestone,
                IconSize = ResourceIcon.IconSizes.W58H58,
                Cost = price.ToString(CultureInfo.InvariantCulture),
                Shortage = UserService.Instance.Cache.Get<UserStruct>().GetStone() < price,
                CostTextStyle = style,
                OnCost = _ => onPay(),
            },
            title,
            body
        );

    public static void Open(ConfirmView.BaseContext dialog, string title, string? body)
    {
        (dialog.CloseEnable, dialog.Title, dialog.Body) = (true, title, body);
        ViewService.Instance.AddView(dialog);
    }
}

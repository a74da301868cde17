/*
 * Shows a confirmation according to the type of its context and reports the player's choice.
 * OnViewDidAdd stores the context, picks the button area and fills in the texts. Each button
 * handler then looks up its callback in that context and passes it to CloseImpl, the common way
 * out.
 */
using System.Globalization;

namespace Vardok.Client.View;

/// <summary>The dialog that asks a question, gives a notice or names a price.</summary>
public sealed partial class ConfirmView : ViewBase
{
    private BaseContext context = null!;
    private SceneObject yesNoRoot = null!;
    private SceneObject costRoot = null!;
    private SceneObject yesRoot = null!;
    private SceneObject close = null!;
    private CustomText title = null!;
    private CustomText body = null!;
    private CustomText redBody = null!;
    private CustomText cost = null!;
    private CustomText noButtonText = null!;
    private ResourceIcon icon = null!;
    private CustomButton yesButton = null!;
    private CustomButton noButton = null!;

    /// <summary>
    /// Depends on the context, so read it after OnViewDidAdd. For anything but a question it
    /// returns the acknowledgement button, even if that is hidden.
    /// </summary>
    public CustomButton YesButton =>
        context is YesNoContext ? yesButton : yesRoot.GetComponentInChildren<CustomButton>()!;

    public CustomButton NoButton => noButton;

    public CustomButton CostButton => costRoot.GetComponentInChildren<CustomButton>()!;

    public TextStyle ShortageStyle => Theme.ShortageStyle;

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<BaseContext>()!;
        // The question, price and notice contexts are siblings, so at most one area shows.
        // YesSkipContext derives from YesNoContext and gets the pair; a bare BaseContext gets no
        // area at all.
        yesNoRoot.SetActive(context is YesNoContext);
        costRoot.SetActive(context is CostContext);
        yesRoot.SetActive(context is YesContext);
        close.SetActive(context.CloseEnable);
        if (context.Size is { } size)
            GetComponentInChildren<PopupBackground>()!.RectTransform.SizeDelta = size;

        title.Text = context.Title ?? "";
        // A question without a title keeps the bar for its cross, but no mark stands before an empty heading.
        title.Transform.Parent?.Find("Ornament")?.SceneObject.SetActive(title.Text != "");
        body.Text = context.Body ?? "";
        redBody.Text = context.BodyRed ?? "";
        redBody.SetActive(redBody.Text != "");

        if (context is YesSkipContext)
            noButtonText.TextId = TextId.Common081;
        else if (context is CostContext paid)
            ShowCost(paid);
    }

    /// <summary>
    /// A context is a question or a notice but not both, so at most one cast succeeds. With no
    /// callback the result is null and the dialog just closes.
    /// </summary>
    public void Yes() => CloseImpl((context as YesNoContext)?.OnYes ?? (context as YesContext)?.OnYes);

    public void No() => CloseImpl((context as YesNoContext)?.OnNo);

    public void Cost() => CloseImpl((context as CostContext)?.OnCost);

    public void Close() => CloseImpl(null);

    /// <summary>
    /// A Cost of "1500" parses and is passed as a number, while "1,500" or "free" does not and is
    /// passed as the text it is.
    /// </summary>
    private void ShowCost(CostContext paid)
    {
        icon.IconType = paid.IconType;
        icon.IconSize = paid.IconSize;

        // Passed as a number where it is one, so that it gets its thousands separators.
        cost.SetTextParams(long.TryParse(paid.Cost, CultureInfo.InvariantCulture, out var amount) ? amount : paid.Cost);
        // An explicit style comes first, then ShortageStyle if Shortage is set; with neither, the
        // text keeps the style it was built with.
        if ((paid.CostTextStyle ?? (paid.Shortage ? ShortageStyle : null)) is { } style)
            cost.TextStyle = style;
    }

    /// <summary>
    /// The choice's callback waits for the removal, so it can open another view without this dialog
    /// still in place. It may be null, as it is for the cross.
    /// </summary>
    private void CloseImpl(Action<ConfirmView>? onRemove)
    {
        context.OnClose?.Invoke(this);
        ViewService.Instance.RemoveView(this, () => onRemove?.Invoke(this));
    }
}

/*
 * Drives the choice of a paint from the tap to the server and back. A tap reaches SetPaint, which
 * starts two routines side by side: one repaints the model, the other moves the marks and either
 * applies a held paint or shows a locked one's price. One index serves both the ordered paint list
 * and the button array, so Data must be set before ButtonSetup and the two must stay in the same
 * order. Server answers end in ReloadTank, which swaps in the cached tank and orders its paints
 * again.
 */
namespace Vardok.Client.View;

/// <summary>The garage's paint panel: previews any paint of the shown tank, applies a held one and buys a locked one.</summary>
public sealed partial class PaintContent : CachedBehaviour
{
    private const string EmptyPaintListLog = "この戦車はペイントリストが0です,DBを確認してください";

    private UserVardokStruct data = null!;
    private ModelObject? model;
    private PaintButtonObj[] paintObjs = [];
    /// <summary>
    /// Place in the ordered paint list, or -1 while nothing is chosen, as after each ButtonSetup.
    /// </summary>
    private int selectedIndex = -1;
    private SceneObject paintBuyButton = null!;
    private SceneObject paintDetailText = null!;
    private CustomText costText = null!;
    private TextStyle normalStyle = Theme.NormalStyle;
    private TextStyle shortageStyle = Theme.ShortageStyle;

    /// <summary>The tank whose paints are shown; its paints are put in display order.</summary>
    public UserVardokStruct Data
    {
        get => data;
        set
        {
            data = value;
            OrderPaints(data);
        }
    }

    public ModelObject Model
    {
        set => model = value;
    }

    public int SelectedIndex => selectedIndex;

    public PaintButtonObj[] PaintObjs => paintObjs;

    private List<UserVardokPaintStruct> paintList => data.UserVardokPaints.ListData;

    /// <summary>
    /// Null while nothing is chosen and also when a reloaded tank has fewer paints than the kept
    /// index, so callers need only a null test.
    /// </summary>
    private UserVardokPaintStruct? selectedPaint =>
        selectedIndex >= 0 && selectedIndex < paintList.Count ? paintList[selectedIndex] : null;

    /// <summary>Paints are listed by their display number; a stable sort keeps equal numbers in their order.</summary>
    public static void OrderPaints(UserVardokStruct tank) =>
        tank.UserVardokPaints.ListData = [.. tank.UserVardokPaints.ListData.OrderBy(paint => paint.DisplayNumber)];

    /// <summary>The place in display order of the paint that the tank wears; 0 when its paint is not listed.</summary>
    public static int WornPosition(UserVardokStruct tank) =>
        Math.Max(0, tank.UserVardokPaints.ListData.FindIndex(paint => paint.PaintId == tank.PaintId));

    /// <summary>
    /// Fills the buttons from the ordered list by position and hides the surplus: with 8 buttons
    /// and 5 paints, places 5 to 7 are switched off and keep their old contents. The padlock is the
    /// reverse of IsUnlock, and the check goes to the paint whose id the tank carries.
    /// </summary>
    public void ButtonSetup(PaintButtonObj[] paintObjGroup)
    {
        paintObjs = paintObjGroup;
        foreach (var (i, button) in paintObjs.Index())
        {
            button.SetActive(i < paintList.Count);
            if (i >= paintList.Count)
                continue;
            var paint = paintList[i];
            button.PaintInfo = paint;
            button.NewImage.SetActive(paint.IsNew);
            button.CheckImage.SetActive(paint.PaintId == data.PaintId);
            button.LockImage.SetActive(!paint.IsUnlock);
            button.SelectImage.SetActive(false);
            button.NameText.SetTextId(paint.PaintName);
            button.ColorButton.PaintInfo = paint;
            button.ColorButton.Tank = data;
            button.ColorButton.SetupVardokPaint();
        }
        // The selection frames were all cleared above, so the kept index has to be dropped with
        // them.
        selectedIndex = -1;
    }

    public void SetOnClick(int index) => SetPaint(index);

    /// <summary>
    /// Neither routine waits for the other, so the model can be previewed in a locked paint while
    /// its price is on show.
    /// </summary>
    public void SetPaint(int index)
    {
        StartRoutine(PaintSelected(index));
        StartRoutine(SprayPaint(index));
    }

    /// <summary>
    /// Paints only the model and leaves the tank's data alone. Without a model, or with an index
    /// outside the list, it ends quietly.
    /// </summary>
    public IEnumerator SprayPaint(int index)
    {
        if (model is null || index < 0 || index >= paintList.Count)
            yield break;
        yield return VardokHelper.SetModelPaint(model, data, paintList[index], QualityType.High, null);
    }

    /// <summary>
    /// Shows the chosen paint and moves the selection frame to it. Apart from the empty list, which
    /// is only logged, the index must be valid for both the paint list and the button array.
    /// </summary>
    public IEnumerator PaintSelected(int index)
    {
        if (paintList.Count == 0)
        {
            Log.Info(EmptyPaintListLog);
            yield break;
        }

        var paint = paintList[index];
        paintObjs[index].LockImage.SetActive(!paint.IsUnlock);
        if (paint.IsUnlock)
            ShowWorn(index, paint);
        else
            ShowPrice(paint);

        // The old frame goes off before the new one comes on, so tapping the same paint twice
        // leaves it framed. After ButtonSetup the index is -1 and there is no old frame to clear.
        if (selectedIndex >= 0 && selectedIndex < paintObjs.Length)
            paintObjs[selectedIndex].SelectImage.SetActive(false);
        paintObjs[index].SelectImage.SetActive(true);

        // The buy button may show before the new mark's answer comes, so the choice is kept before that wait.
        selectedIndex = index;
        if (paint.IsNew)
            yield return WebAPIService.Instance.SendCoroutine(
                UserVardokPaintStruct.ResetNewFactory(paint.UserVardokId, paint.PaintId),
                ReloadTank
            );
    }

    /// <summary>
    /// Asks before buying the selected locked paint. The popup copies the price and its style from
    /// the buy button, which ShowPrice filled when the paint was selected.
    /// </summary>
    public void BuyConfirm()
    {
        // The pattern also captures the paint, so the purchase stays with the one named in the
        // popup even if the selection moves meanwhile.
        if (selectedPaint is not { IsUnlock: false } paint)
            return;
        var popupParent = ViewService.Instance.GetView<GarageView>()!.UICanvas.Transform;
        var language = LanguageService.Instance;
        ViewService.Instance.AddView(
            new ConfirmView.CostContext
            {
                CloseEnable = true,
                IconType = ResourceIcon.IconTypes.Gold,
                IconSize = ResourceIcon.IconSizes.W58H58,
                Cost = costText.Text,
                CostTextStyle = costText.TextStyle,
                Title = language.Text(TextId.Garage004),
                Body = language.Text(TextId.Viewer007, language.Text(paint.PaintName)),
                OnCost = _ => ConsumeCheck.ResourceCheck(paint.CostResource, popupParent, () => BuyPaint(paint)),
            }
        );
    }

    public void BuyPaint() => BuyPaint(selectedPaint);

    private void BuyPaint(UserVardokPaintStruct? paint)
    {
        if (paint is null)
            return;
        StartRoutine(
            WebAPIService.Instance.SendCoroutine(
                UserVardokPaintStruct.BuyFactory(paint.UserVardokId, paint.PaintId),
                answer =>
                {
                    // Without an answer, or when the server reports too few resources, the tank
                    // and the selection stay as they were.
                    if (answer is null || answer.StatusCode == StatusCode.NoResource)
                        return;
                    ReloadTank(answer);
                    // ReloadTank may have replaced the list, so the paint is looked up by id
                    // rather than by its old index. Selecting it again, now unlocked, swaps the
                    // price for its name and has ShowWorn put it on the tank.
                    var bought = paintList.FindIndex(held => held.PaintId == answer.PaintId);
                    if (bought >= 0)
                        StartRoutine(PaintSelected(bought));
                }
            )
        );
    }

    /// <summary>
    /// Sends the change only when the tank does not already wear this paint, so tapping the worn
    /// one costs no request. The name and the check mark change at once, without waiting for the
    /// answer.
    /// </summary>
    private void ShowWorn(int index, UserVardokPaintStruct paint)
    {
        if (paint.PaintId != data.PaintId)
            StartRoutine(
                ModalHelper.WebAPIModalSendCoroutine(
                    UserVardokPaintStruct.SetFactory(paint.UserVardokId, paint.PaintId),
                    ReloadTank
                )
            );
        paintDetailText.SetActive(true);
        paintBuyButton.SetActive(false);
        paintDetailText
            .GetComponentInChildren<CustomText>()!
            .SetTextParams(LanguageService.Instance.Text(paint.PaintName));
        foreach (var (i, button) in paintObjs.Index())
            button.CheckImage.SetActive(i == index);
    }

    private void ShowPrice(UserVardokPaintStruct paint)
    {
        paintBuyButton.SetActive(true);
        paintDetailText.SetActive(false);
        costText.SetTextParams(paint.CostResource.Gold);
        var resource = UserService.Instance.Cache.Get<UserStruct>().Resource;
        // Here -1 is the result for a price that can be paid; every other value gets the shortage
        // style.
        costText.TextStyle = ResourceHelper.Enough(resource, paint.CostResource) == -1 ? normalStyle : shortageStyle;
    }

    /// <summary>The cache holds the tank as the server now has it.</summary>
    private void ReloadTank(UserVardokPaintStruct? answer)
    {
        if (answer is null)
            return;
        // The answer serves only to name the tank, whose state is read from the cache. If the
        // cache no longer lists it, the panel keeps the data it has.
        var tank = UserService
            .Instance.Cache.Get<UserVardokList>()
            ?.ListData.Find(held => held.UserVardokId == answer.UserVardokId);
        if (tank is not null)
            Data = tank;
    }
}

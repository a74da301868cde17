/*
 * Runs the present box. PresentsDisplay selects the tab, asks the server for the box and rebuilds
 * the rows from presentList; the answer gets into that field through OnPresentBoxListUpdate, which
 * OnViewDidLoad registers before the first request. Receiving one present ends in
 * PopupCheckToCreate, receiving all of them in AllGetFunction, and both tell the results through
 * DisplayPopup and ShowBand. The popup field holds the newest band, and routines wait on it so
 * that bands follow one another.
 */
namespace Vardok.Client.View;

/// <summary>The present box: what waits to be received, what has been, and the goods of the one selected.</summary>
public sealed partial class PresentView : ViewBase
{
    /// <summary>The most presents the box shows at once.</summary>
    private const int DisplayLimit = 200;

    private Transform blackBandParent = null!;
    private PresentObject presentObject = null!;
    private Transform presentGroup = null!;
    private CustomText presentCount = null!;
    private CustomButton allGetButton = null!;
    private CustomText noPresent = null!;
#pragma warning disable IDE1006 // The game's records spell it so.
    private PopupCatcher PopupKiller = null!;
#pragma warning restore IDE1006
    private ItemDetailArea itemDetailArea = null!;
    private CustomText presnetNotice = null!;
    private TabHeader tabs = null!;

    /// <summary>
    /// The last box taken from the server, waiting and received presents together; each tab filters
    /// its own part out of it.
    /// </summary>
    private PresentBoxList presentList = new();
    private PresentBoxList allGetPresentList = new();
    private PresentBoxStruct[] presents = [];
    private bool displayForGet = true;
    /// <summary>
    /// How many children the band layer had at load; more than that means a band is up.
    /// </summary>
    private int savePopupCount;
    /// <summary>
    /// Not set back to null by hand: the waits rely on a destroyed scene object comparing equal to
    /// null.
    /// </summary>
    private SceneObject? popup;
    private int presentCountNum;

    public Transform BlackBandParent => blackBandParent;

    /// <summary>The rows of the shown tab, in display order.</summary>
    public IReadOnlyList<PresentObject> PresentObjects => [.. Rows()];

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        savePopupCount = blackBandParent.ChildCount;
        // Registered before the first display, or the first answer would have nowhere to go and
        // the list would stay empty.
        GetComponent<WebAPIReceiver>()!
            .AddReceiver(new WebAPIService.TypeReceiver<PresentBoxList>(OnPresentBoxListUpdate));
        yield return PresentsDisplay(true);
    }

    public void OnSetupPresents() => StartRoutine(PresentsDisplay(true));

    public void OnSetupGotPresents() => StartRoutine(PresentsDisplay(false));

    public void OnAllGetFunction()
    {
        // While a band is up the tap is ignored. Past this check the button goes off before the
        // request, so that it is sent once.
        if (blackBandParent.ChildCount > savePopupCount)
            return;
        allGetButton.Interactable = false;
        StartRoutine(AllGetFunction());
    }

    /// <summary>A tap dismisses the newest band; a band that goes by itself takes the catcher with it.</summary>
    public void OnKillPopup()
    {
        var bands = blackBandParent.GetComponentsInChildren<PopupBlackBand>();
        // Destroying the band ends the wait in ShowBand, so the next result in line can follow.
        if (bands.Length > 0)
            bands[^1].DestroyPopup();
        PopupKiller.SetActive(false);
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    public void OnPresentBoxListUpdate(PresentBoxList list)
    {
        // A list marked as a receive result shares this type; storing it would replace the box's
        // contents with results.
        if (!list.IsReceiveResult)
            presentList = list;
    }

    public void ClearPresentGroup()
    {
        foreach (var row in Rows())
            row.SelectImage.SetActive(false);
    }

    private IEnumerator PresentsDisplay(bool getDisplay)
    {
        tabs.SelectedIndex = getDisplay ? 0 : 1;
        yield return ReloadInfo();
        yield return RefreshPresentList(getDisplay);
    }

    private static IEnumerator ReloadInfo()
    {
        // No callback is given, because the answer arrives through the receiver.
        yield return ModalHelper.WebAPIModalSendCoroutine(PresentBoxList.GetFactory());
    }

    private IEnumerator RefreshPresentList(bool getDisplay)
    {
        foreach (var row in Rows())
            row.SceneObject.DestroyNow();

        displayForGet = getDisplay;
        // Waiting presents go newest arrival first, received ones latest opened first.
        presents = getDisplay
            ? [.. presentList.ListData.Where(IsWaiting).OrderByDescending(present => present.ObtainedDate)]
            :
            [
                .. presentList
                    .ListData.Where(present => !IsWaiting(present))
                    .OrderByDescending(present => present.OpenedDate),
            ];
        if (getDisplay)
        {
            itemDetailArea.UpdateDisplayDetailFunction(true, false, TextId.Present013);
            presnetNotice.SetTextId(TextId.Present011);
            // The waiting tab builds its new rows only after the current band has gone; the old
            // rows are already removed by then.
            while (popup != null)
                yield return null;
        }
        else
        {
            itemDetailArea.UpdateDisplayDetailFunction(false, true, TextId.Present027);
            presnetNotice.SetTextId(TextId.Present034);
        }

        allGetButton.SetActive(getDisplay);
        allGetButton.Interactable = presents.Length > 0;
        noPresent.SetActive(presents.Length == 0);
        noPresent.SetTextId(getDisplay ? TextId.Present007 : TextId.Present010);
        presentCountNum = presents.Length;
        presentCount.SetTextParams(presentCountNum, DisplayLimit);
        itemDetailArea.UpdateDisplayDetail(false, true);

        foreach (var present in presents)
        {
            var row = presentObject.CloneObject(presentGroup);
            row.SetActive(true);
            // Started on the view and not on the row, because PopupCheckToCreate destroys the row
            // and still has bands to show after that.
            row.OnPresentGet = (got, answer) => StartRoutine(PopupCheckToCreate(got, answer));
            row.OnSelectPresentObject = Select;
            row.SettingPresent(displayForGet, present);
        }
    }

    private void Select(PresentObject row, PresentBoxStruct present)
    {
        ClearPresentGroup();
        // OpenedDate is 0 for a waiting present; the time made from it is then ignored, as
        // ItemDetail sets it only for received ones.
        var time = row.CalculationTime(present.OpenedDate, true);
        itemDetailArea.SetDetail(row.OnGetPresent, displayForGet, time, present);
    }

    private IEnumerator PopupCheckToCreate(PresentObject row, PresentBoxStruct answer)
    {
        // Only Ok takes the row away, and the counter drops after the last band has gone, for
        // example from 12 to 11. Any other answer leaves both as they are.
        if (answer.StatusCode == StatusCode.Ok)
        {
            SoundService.Instance.PlaySe(SeId.Se039);
            itemDetailArea.UpdateDisplayDetail(false, true);
            row.SceneObject.DestroyNow();
            yield return DisplayPopup(false, answer);
            presentCountNum--;
            presentCount.SetTextParams(presentCountNum, DisplayLimit);
        }
        else
        {
            yield return DisplayPopup(true, answer);
        }

        // Destroyed rows do not count, so the button goes off with the last present.
        allGetButton.Interactable = Rows().Any();
    }

    private IEnumerator AllGetFunction()
    {
        PresentBoxList? answer = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(PresentBoxList.ReceiveAllFactory(), got => answer = got);
        if (answer is null)
            yield break;
        allGetPresentList = answer;
        yield return RefreshPresentList(true);
        if (allGetPresentList.StatusCode == StatusCode.Ok)
        {
            // One sound stands for the whole batch, and only if at least one present was received.
            if (allGetPresentList.ListData.Exists(present => present.StatusCode == StatusCode.Ok))
                SoundService.Instance.PlaySe(SeId.Se081);
            yield return PresentStatusCheckToCreate();
            yield break;
        }

        yield return ShowBand(TextId.Present033);
    }

    /// <summary>What each present did, in the answer's order; one that found no room says so after its own words.</summary>
    private IEnumerator PresentStatusCheckToCreate()
    {
        foreach (var element in allGetPresentList.ListData)
            yield return DisplayPopup(element.StatusCode == StatusCode.NoReceivePresent, element);
    }

    public void CreatePopup(bool noReceve, PresentBoxStruct present) => StartRoutine(DisplayPopup(noReceve, present));

    /// <summary>Each result in a band of its own, the next once the last has gone.</summary>
    private IEnumerator DisplayPopup(bool noReceve, PresentBoxStruct present)
    {
        // Up to three bands per present, in this order: a level-up, an officer's sale for 500 and
        // no room give all three. With no result, only the last can appear.
        var result = present.ItemUseResult;
        if (result is { IsSynthesisLevelUp: true })
            yield return ShowBand(TextId.Present016);
        if (result is { SaleMilitaryCurrency: >= 1 } && SaleTextId(present) is { } saleTextId)
            yield return ShowBand(saleTextId, result.SaleMilitaryCurrency);
        if (noReceve)
            yield return ShowBand(TextId.Present017);
    }

    /// <summary>A sale of goods that are neither an officer nor a tank has nothing to tell, so it gets no band.</summary>
    private static string? SaleTextId(PresentBoxStruct present)
    {
        var goods = present.PresentItems?.ListData ?? [];
        // An officer decides the wording even when a tank is among the goods too.
        if (goods.Exists(good => good.EffectType == ItemEffectType.AddCharacter))
            return TextId.Popup040;
        if (goods.Exists(good => good.EffectType == ItemEffectType.AddVardok))
            return TextId.Popup041;
        return null;
    }

    private IEnumerator ShowBand(string textId, params object?[] parameters)
    {
        var band = PopupBlackBand.CreatePopup(blackBandParent).CaughtBy(PopupKiller);
        popup = band.SceneObject;
        band.ShowPopup(textId, parameters);
        // The routine ends only when the band has gone, so a caller that yields on it shows one
        // band at a time.
        while (popup != null)
            yield return null;
    }

    /// <summary>The rows still standing; a destroyed one may linger until the end of the frame.</summary>
    private IEnumerable<PresentObject> Rows() =>
        presentGroup.GetComponentsInChildren<PresentObject>().Where(row => row != null && row.SceneObject.ActiveSelf);

    /// <summary>
    /// An opening date of 0 marks a present not yet received.
    /// </summary>
    private static bool IsWaiting(PresentBoxStruct present) => present.OpenedDate == 0;

    public sealed class Context : ViewContext;
}

/*
 * Holds one present and shows it as a row. SettingPresent fills the row; after that a tap raises
 * OnSelectPresentObject, and a receive asks the server and hands the answer to OnPresentGet. The
 * row does not judge the answer or remove itself; that is left to whoever set the callbacks.
 */
namespace Vardok.Client.View;

/// <summary>One present of the box's list: its icon, title and age, and its receive button while it waits.</summary>
public sealed partial class PresentObject : CachedBehaviour
{
    /// <summary>Whole days beyond this read as "long ago".</summary>
    private const int MaxShownDays = 998;

    private SceneObject selectImage = null!;
    private CustomText title = null!;
    private CustomText timeText = null!;
    private CustomButton getButton = null!;
    private Transform presentIconRoot = null!;
    private PresentIcon presentIconPrefab = null!;
    private PresentBoxStruct presentInfo = new();

    public SceneObject SelectImage => selectImage;

    public PresentBoxStruct PresentInfo => presentInfo;

    public CustomButton GetButton => getButton;

    /// <summary>Raised with the server's answer to a receive.</summary>
    public Action<PresentObject, PresentBoxStruct>? OnPresentGet { get; set; }

    public Action<PresentObject, PresentBoxStruct>? OnSelectPresentObject { get; set; }

    public void SettingPresent(bool displayForGet, PresentBoxStruct present)
    {
        presentInfo = present;
        PresentInfoSetting(displayForGet);
    }

    public void OnGetPresent() => StartRoutine(GetPresent());

    public void OnSelectThisObject()
    {
        // The callback comes first: PresentView answers it by clearing the mark on its rows, this
        // one included, so a mark set earlier would be undone.
        OnSelectPresentObject?.Invoke(this, presentInfo);
        selectImage.SetActive(true);
    }

    /// <summary>
    /// The age of a present by the device's own clock; a present dated ahead of that clock reads as just arrived.
    /// </summary>
    public string CalculationTime(long date, bool isDetailTime)
    {
        var at = TimeHelper.GetDateTime(date);
        if (isDetailTime)
            return LanguageService.Instance.Text(TextId.Present032, at.Year, at.Month, at.Day, at.Hour, at.Minute);

        var elapsed = TimeHelper.GetDateTime(TimeService.Instance.RealUnixTime) - at;
        if (elapsed < TimeSpan.Zero)
            elapsed = TimeSpan.Zero;
        // The checks run from the largest unit down and show one unit only: 2 days 5 hours reads
        // as 2 days, 5 hours 40 minutes as 5 hours, 45 minutes as 45 minutes. 998 days is still
        // given as a number, 999 is not.
        if (elapsed.Days > MaxShownDays)
            return LanguageService.Instance.Text(TextId.Present031);
        if (elapsed.Days >= 1)
            return LanguageService.Instance.Text(TextId.Present028, elapsed.Days);
        return elapsed.Hours < 1
            ? LanguageService.Instance.Text(TextId.Present030, elapsed.Minutes)
            : LanguageService.Instance.Text(TextId.Present029, elapsed.Hours);
    }

    private void PresentInfoSetting(bool displayForGet)
    {
        if (presentInfo == null)
            return;
        // Adds an icon without removing an earlier one, so a row is to be filled once, right after
        // it is cloned.
        var icon = presentIconPrefab.CloneObject(presentIconRoot);
        icon.SetActive(true);
        icon.RectTransform.Fill();
        icon.Setup(presentInfo, textEnable: false);
        icon.LvObj.SetActive(false);
        title.SetTextId(presentInfo.PresentTitle);
        timeText.SetTextParams(CalculationTime(presentInfo.ObtainedDate, false));
        getButton.SetActive(displayForGet);
    }

    private IEnumerator GetPresent()
    {
        PresentBoxStruct? answer = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            PresentBoxStruct.ReceiveStructFactory(presentInfo.UserPresentId),
            received => answer = received
        );
        // Without an answer the row keeps its present and the callback is not raised.
        if (answer is null)
            yield break;
        presentInfo = answer;
        OnPresentGet?.Invoke(this, answer);
    }
}

/*
 * Fills the detail pane for one present and switches between the detail and the placeholder.
 * SetDetail is the way in: it stores the present, then has the button wired, the texts set and the
 * icons of the goods rebuilt, in that order. The two UpdateDisplay methods let the owner choose
 * between button and receive time, and between detail and placeholder.
 */
namespace Vardok.Client.View;

/// <summary>The selected present in full: title, description, every good, and its receive button or receive time.</summary>
public sealed partial class ItemDetailArea : CachedBehaviour
{
    private SceneObject onDetail = null!;
    private SceneObject offDetail = null!;
    private CustomText offDetailText = null!;
    private PresentIcon itemObject = null!;
    private Transform itemGroup = null!;
    private CustomButton detailButton = null!;
    private CustomText detailGotText = null!;
    private CustomText detailTitleText = null!;
    private CustomText detailDescriptionText = null!;
    private PresentBoxStruct present = new();

    public void SetDetail(Action onGetPresent, bool displayForGet, string time, PresentBoxStruct selected)
    {
        // Stored first, since ItemDetail and SetItemObject both read the present from this field.
        present = selected;
        SelectObject(onGetPresent);
        ItemDetail(displayForGet, time);
        SetItemObject();
    }

    public void SelectObject(Action onGetPresent)
    {
        detailButton.Interactable = true;
        if (!onDetail.ActiveSelf)
            UpdateDisplayDetail(true, false);
        // Old handlers go first, or a tap would also receive the presents selected earlier. The
        // button switches itself off before the receive starts, so a double tap sends one request.
        detailButton.OnClick.RemoveAllListeners();
        detailButton.OnClick.AddListener(InActiveButton);
        detailButton.OnClick.AddListener(onGetPresent);
    }

    public void ItemDetail(bool displayForGet, string time)
    {
        // The copy from ToList keeps the loop steady while children are destroyed. SetItemObject
        // only adds icons, so the old ones must be gone before it runs.
        foreach (var child in itemGroup.Children.ToList())
            child.SceneObject.DestroyNow();
        detailTitleText.SetTextId(present.PresentTitle);
        detailDescriptionText.SetTextId(present.Description);
        // A present that still waits has no receive time, so the time passed in is ignored.
        if (!displayForGet)
            detailGotText.SetTextParams(time);
    }

    public void SetItemObject()
    {
        foreach (var goods in present.PresentItems?.ListData ?? [])
        {
            var icon = itemObject.CloneObject(itemGroup);
            icon.SetActive(true);
            icon.Setup(goods, textEnable: true);
        }
    }

    public void UpdateDisplayDetailFunction(bool button, bool text, string textId)
    {
        detailButton.SetActive(button);
        detailGotText.SetActive(text);
        offDetailText.SetTextId(textId);
    }

    public void UpdateDisplayDetail(bool onSwitch, bool offSwitch)
    {
        onDetail.SetActive(onSwitch);
        offDetail.SetActive(offSwitch);
    }

    private void InActiveButton() => detailButton.Interactable = false;
}

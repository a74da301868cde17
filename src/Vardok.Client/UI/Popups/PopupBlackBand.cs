namespace Vardok.Client;

/// <summary>A band across the screen that tells of a result or a refusal and goes by itself.</summary>
public sealed partial class PopupBlackBand : CachedBehaviour
{
    public const string AssetName = "Common/UIPrefab/PopupBlackBand.prefab";

    private const float displayTime = 3;

    private CustomText popupText = null!;
    private SceneObject newVardokRoot = null!;
    private CustomText newVardokName = null!;
    private VardokTypeIcon newVardokType = null!;
    private NationalFlagIcon newVardokFlag = null!;
    private RectTransform? across;
    private PopupCatcher? catcher;

    public static PopupBlackBand CreatePopup(Transform parent) =>
        LoadedTemplate.Instantiate<PopupBlackBand>(AssetName, parent);

    public void ShowPopup(string textId, params object?[]? parameters)
    {
        popupText.SetTextId(textId, parameters);
        SceneObject.SetActive(true);
        SceneObject.Destroy(displayTime);
    }

    /// <summary>Shows a line for each id.</summary>
    public void ShowPopup(string[] textIds)
    {
        if (textIds.Length == 0)
            return;
        foreach (var textId in textIds.Skip(1))
            popupText.CloneObject(Transform).SetTextId(textId);
        ShowPopup(textIds[0]);
    }

    public void ShowNewVardokPopup(VardokStruct vardokData)
    {
        popupText.SetTextId(TextId.Research013);
        newVardokRoot.SetActive(true);
        newVardokName.SetTextId(vardokData.Name);
        newVardokType.IconType = vardokData.TypeId;
        newVardokFlag.IconType = vardokData.CountryId;
        SceneObject.Destroy(displayTime);
    }

    /// <summary>
    /// Lays the band across the top of one part of the screen only, below its corner marks, so that it covers neither
    /// what it tells of nor the figures beside it.
    /// </summary>
    public PopupBlackBand Across(RectTransform part)
    {
        const float Margin = 20;
        across = part;
        GetComponent<LayoutGroup>()!.Padding = new Insets(Margin, Margin);
        PlaceAcross();
        return this;
    }

    public void DestroyPopup() => SceneObject.DestroyNow();

    /// <summary>
    /// Shows the screen's catcher, whose tap dismisses the band, and hides it again when the last band beside this one
    /// goes by itself, so that the next tap reaches what lies under it.
    /// </summary>
    public PopupBlackBand CaughtBy(PopupCatcher catcher)
    {
        this.catcher = catcher;
        catcher.Catch();
        return this;
    }

    protected override void OnDestroyed()
    {
        var othersUp = Transform.Parent?.Children.Any(child =>
            child.GetComponent<PopupBlackBand>() is { IsActiveAndEnabled: true }
        );
        if (catcher != null && othersUp != true)
            catcher.SetActive(false);
    }

    // The part may be laid out after the band was made, so the band follows it.
    protected override void OnLateFrame() => PlaceAcross();

    private void PlaceAcross()
    {
        const float BelowCornerMarks = 56;
        if (across == null || RectTransform.Parent is not RectTransform parent)
            return;
        var area = across.WorldRect;
        var top = parent.InverseTransformPoint(new Vector3(area.Center.X, area.YMax - BelowCornerMarks, 0));
        RectTransform.Place(
            new Vector2(0.5f),
            new Vector2(0.5f),
            new Vector2(0.5f, 1),
            new Vector2(top.X, top.Y) - parent.Rect.Center,
            RectTransform.SizeDelta with
            {
                X = area.Width / parent.WorldScale.X,
            }
        );
    }
}

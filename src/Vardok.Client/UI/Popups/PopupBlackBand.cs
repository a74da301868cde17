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

    public void DestroyPopup() => SceneObject.DestroyNow();
}

/*
 * Shows one held tank: its rendered model, name, description, stars and paints, with a close view
 * over the full screen. Assigning VardokInfomation starts everything: paints are put in order,
 * SetModel fills the page, and the model and swatch pictures arrive later through callbacks. The
 * canvas and close-view objects must be supplied before that, as the render target is shared with
 * the raw image. The model field is null until loading ends, and other methods take that as the
 * sign that there is nothing to paint or destroy.
 */
namespace Vardok.Client.View;

/// <summary>A held tank's page in the book: its model, facts and paints, and a close view to turn it in.</summary>
public sealed partial class VardokViewer : CachedBehaviour
{
    private UserVardokStruct? vardokInfomation;
    private ModelObject? model;
    private VardokRenderCamera renderCamera = null!;
    private NationalFlagIcon nationalFlag = null!;
    private CustomText vardokName = null!;
    private Image vardokImage = null!;
    private Transform paintButtonGroup = null!;
    private SceneObject explanatoryField = null!;
    private ScrollView explanatoryScroll = null!;
    private SceneObject[] stars = [];
    /// <summary>
    /// Remembered so that its taps can be given back when another swatch is chosen.
    /// </summary>
    private PaintPreviewButton? selectedPaintButton;
    private SceneObject uiCanvas = null!;
    private SceneObject vardokRawImage = null!;
    private SceneObject vardokBackImage = null!;
    private SceneObject vardokUIBoard = null!;

    public UserVardokStruct VardokInfomation
    {
        set
        {
            // The field comes first because Paints reads from it, and the ordering comes before
            // SetModel because swatches are tied to paints by index.
            vardokInfomation = value;
            PaintContent.OrderPaints(value);
            SetModel(value);
        }
    }

    public SceneObject UiCanvas
    {
        set => uiCanvas = value;
    }

    public SceneObject VardokRawImage
    {
        set => vardokRawImage = value;
    }

    public SceneObject VardokBackImage
    {
        set => vardokBackImage = value;
    }

    public SceneObject VardokUIBoard
    {
        set => vardokUIBoard = value;
    }

    public ModelObject? Model => model;

    /// <summary>
    /// Looks up hidden swatches too; they are switched off until their pictures load, and would
    /// otherwise be missed.
    /// </summary>
    public PaintPreviewButton[] Swatches =>
        paintButtonGroup.GetComponentsInChildren<PaintPreviewButton>(includeInactive: true);

    private List<UserVardokPaintStruct> Paints => vardokInfomation!.UserVardokPaints.ListData;

    public void SetModel(UserVardokStruct data)
    {
        // Forgets the previous model, so the check at the top of LoadVardokImage does not stop the
        // new tank from loading.
        model = null;
        nationalFlag.IconType = data.CountryId;
        vardokName.SetTextId(data.Name);
        explanatoryField.GetComponent<CustomText>()!.SetTextId(data.Description);
        LoadVardokImage(data);
        // Old listeners go before VardokPaintChange adds new ones; otherwise one tap would also
        // run the handlers of the tank shown before.
        ResetButton();
        VardokPaintChange();
        explanatoryScroll.VerticalNormalizedPosition = 1;
        UnitParts.ShowStars(stars, data.Tier);
    }

    public void LoadVardokImage(UserVardokStruct tank)
    {
        // A model that is known but still loading is left to finish.
        if (model is { IsModelLoaded: false })
            return;
        vardokImage.SetActive(false);
        Develop();
        renderCamera.SetActive(true);
        renderCamera.Set(
            tank,
            created =>
            {
                model = created;
                // The page may have been left during loading. OnDisabled had no model to destroy
                // at that point, so the late one is dropped here.
                if (!SceneObject.ActiveInHierarchy)
                {
                    model.DestroyModel();
                    model = null;
                    return;
                }
                // Puts on the paint the tank wears, and marks its swatch, before the picture is
                // shown. A position beyond the last swatch is skipped.
                var position = PaintContent.WornPosition(tank);
                if (position < Swatches.Length)
                    OnPaintChange(position, Swatches[position]);
                vardokImage.SetActive(true);
            }
        );
    }

    /// <summary>The render fills the screen for the close view; the page shows the middle of it.</summary>
    private void Develop()
    {
        // The target is made once, at the screen's size in pixels, and reused for later tanks.
        if (renderCamera.RenderCamera.Target is not null)
            return;
        var target = Texture.RenderTarget(
            (int)(Screen.Reference.X * Screen.Scale),
            (int)(Screen.Reference.Y * Screen.Scale)
        );
        renderCamera.RenderCamera.Target = target;
        // Both images share one sprite, so the page and the close view show the same live render.
        vardokImage.Sprite = vardokRawImage.GetComponent<Image>()!.Sprite = new Sprite(target);
    }

    public void ResetButton()
    {
        foreach (var swatch in Swatches)
            swatch.Button.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// With four paints and six swatches, the first four load and the last two stay hidden.
    /// </summary>
    public void VardokPaintChange()
    {
        foreach (var (i, swatch) in Swatches.Index())
        {
            swatch.SetActive(false);
            if (i < Paints.Count)
                StartRoutine(LoadButton(i, swatch, Paints[i]));
        }
    }

    /// <summary>
    /// Loads one swatch's picture, then sets its lock and its tap handler. The index is the paint's
    /// place in Paints and is what the handler passes on.
    /// </summary>
    public IEnumerator LoadButton(int index, PaintPreviewButton button, UserVardokPaintStruct paint)
    {
        yield return AssetBundleService.Instance.LoadAssetAsync<Sprite>(
            VardokHelper.VardokColorIconPath(paint, VardokColorIconType.Square, vardokInfomation),
            sprite =>
            {
                // Without a picture the swatch stays hidden, as VardokPaintChange left it; the
                // button may also have been destroyed during the load.
                if (sprite is null || button == null)
                    return;
                button.PaintImage.Sprite = sprite;
                button.SetActive(true);
            },
            forceAssetBundle: true
        );
        button.LockImage.Enabled = !paint.IsUnlock;
        button.Button.Interactable = paint.IsUnlock;
        button.Button.OnClick.AddListener(() => OnPaintChange(index, button));
    }

    /// <summary>
    /// Repaints the model and moves the selection to this swatch. The index must be a valid
    /// position in Paints.
    /// </summary>
    public void OnPaintChange(int index, PaintPreviewButton button)
    {
        // A swatch tapped before the model is there has nothing to paint.
        if (model is null || vardokInfomation is null)
            return;
        // The old swatch gets its taps back before the new one loses them. When both are the same
        // button, the reverse order would leave the chosen swatch tappable.
        if (selectedPaintButton != null)
            TakesTaps(selectedPaintButton, true);
        TakesTaps(button, false);
        foreach (var swatch in Swatches)
        {
            swatch.IsSelect = false;
            swatch.SetSelectImage(false);
        }
        StartRoutine(VardokHelper.SetModelPaint(model, vardokInfomation, Paints[index], QualityType.High, null));
        button.SetSelectImage(true);
        button.IsSelect = true;
        selectedPaintButton = button;
    }

    /// <summary>The swatch's own plate takes the taps, the picture on it too; the chosen one takes none.</summary>
    private static void TakesTaps(PaintPreviewButton swatch, bool takes)
    {
        swatch.PaintImage.RaycastTarget = takes;
        if (swatch.Button.TargetGraphic is { } plate)
            plate.RaycastTarget = takes;
    }

    public void ZoomButton()
    {
        // The picture is active only once a model has loaded, so there is no close view of an
        // empty studio.
        if (!vardokImage.SceneObject.ActiveSelf)
            return;
        vardokRawImage.SetActive(true);
        vardokBackImage.SetActive(true);
        vardokUIBoard.SetActive(true);
        vardokUIBoard.GetComponent<DirectoryVardokUI>()!.SaveDefaultLookAt();
        // With the canvas off, OnDisabled sees it as inactive and keeps the model that the close
        // view needs.
        uiCanvas.SetActive(false);
    }

    /// <summary>
    /// Turns the canvas back on, whatever the name suggests. It leaves the raw image, back image
    /// and board as they are, so the caller has to hide those.
    /// </summary>
    public void UICanvasOff() => uiCanvas.SetActive(true);

    /// <summary>Leaving the page lets the model go; hiding the interface for the close view keeps it.</summary>
    protected override void OnDisabled()
    {
        if (uiCanvas is null || !uiCanvas.ActiveInHierarchy || model is null)
            return;
        // Clearing the field as well makes OnPaintChange ignore taps until another model is
        // loaded.
        model.DestroyModel();
        model = null;
    }
}

/*
 * Shows one emblem as a tappable tile in the emblem dialog's grid. Build makes the picture and a
 * hidden selection frame; SetEmblem then supplies the grid, the emblem and the dialog, and
 * LoadImage must follow it because it loads the emblem stored there. A tap moves the frame to this
 * tile and reports the emblem to the dialog.
 */
namespace Vardok.Client.View.Profile;

/// <summary>One emblem that an alliance may carry.</summary>
public sealed class EmblemObj : CachedBehaviour
{
    private AllianceEmblem emblemImage = null!;
    private SceneObject selectImage = null!;

    private Transform? emblemObjGroup;
    private EmblemId emblemNumber;
    private EmblemView? emblemTransform;

    public bool SelectImage
    {
        set => selectImage.SetActive(value);
    }

    public static EmblemObj Build() =>
        Widget<EmblemObj>(emblem =>
        {
            var picture = Picture().Size(64);
            emblem.emblemImage = AllianceEmblem.AddTo(picture);
            emblem.selectImage = SelectionFrame().Hidden().SceneObject;
            return Box(picture.At(Anchor.Center), emblem.selectImage.Transform)
                .On(Plates.Card)
                .Size(80)
                .Named(nameof(EmblemObj))
                .Tappable(emblem.OnSelectThisButton);
        });

    public void SetEmblem(Transform emblemObjGroup, EmblemId emblemId, EmblemView emblemTransform) =>
        (this.emblemObjGroup, emblemNumber, this.emblemTransform) = (emblemObjGroup, emblemId, emblemTransform);

    public IEnumerator LoadImage() => emblemImage.SetupAllianceImage(emblemNumber);

    public void OnSelectThisButton()
    {
        // Clears the frame on all tiles under the grid, this one included, so its own frame must
        // be set afterwards.
        foreach (var other in emblemObjGroup?.GetComponentsInChildren<EmblemObj>() ?? [])
            other.SelectImage = false;
        SelectImage = true;
        // A tile that was never given a dialog still shows its frame but reports nothing.
        if (emblemTransform is not null)
            emblemTransform.EmblemNumeber = (int)emblemNumber;
    }
}

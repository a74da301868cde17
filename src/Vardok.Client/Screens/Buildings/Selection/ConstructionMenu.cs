/*
 * Builds the row of three keys once as a template, which is cloned for each new building. The keys
 * carry no action of their own: SelectedBuilding.Selected adds the listeners to its clone, sets
 * which keys can be used, and calls Show to tie the billboard to the building.
 */
namespace Vardok.Client.View;

/// <summary>The cancel, rotate and OK buttons that float over a new building while it is placed.</summary>
public sealed class ConstructionMenu : CachedBehaviour
{
    private const float ButtonSize = 60;

    /// <summary>
    /// Takes the place of the rotate key while that is hidden, so that cancel and OK do not close
    /// up.
    /// </summary>
    private SceneObject spacer = null!;
    private Billboard billboard = null!;

    public CustomButton OkButton { get; private set; } = null!;

    public CustomButton CancelButton { get; private set; } = null!;

    public CustomButton RotateButton { get; private set; } = null!;

    public bool OkEnable
    {
        set => OkButton.Interactable = value;
    }

    public bool CanselEnable
    {
        set => CancelButton.Interactable = value;
    }

    public bool RotateEnable
    {
        // Exactly one of the two is active after each call. Unlike the other two keys, which are
        // only disabled, this one disappears.
        set
        {
            RotateButton.SceneObject.SetActive(value);
            spacer.SetActive(!value);
        }
    }

    public static ConstructionMenu Build() =>
        Widget<ConstructionMenu>(menu =>
            Box(
                    Row(
                            menu.CancelButton = Key(Mark(Symbols.Close, 30), Tone.Danger, "PlaceCancel")
                                .Sounding(SeId.Se026)
                                .BackKey(),
                            menu.RotateButton = Key(Icon("rotate", 40), Tone.Secondary, "PlaceRotate"),
                            Box().Size(Theme.Unit).As(out menu.spacer),
                            menu.OkButton = Key(Mark(Symbols.Check, 34).Tinted(Theme.Ink), Tone.Go, "PlaceOk")
                        )
                        .At(Anchor.Bottom)
                        .PopsIn()
                )
                .With(out menu.billboard)
                .Named(nameof(ConstructionMenu))
        );

    /// <summary>
    /// Height follows the width alone: 1 cell gives 0.61 and 3 cells give 0.93. The menu is
    /// activated last, once it has its place.
    /// </summary>
    public void Show(Building anchor)
    {
        // Clear of the roof and of the marker's far arrows, both of which grow with the footprint.
        billboard.Offset = Vector3.Up * (0.45f + 0.16f * anchor.SizeX);
        billboard.CardinalTransform = anchor.Transform;
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        // Lets go of the building, so a hidden menu no longer refers to it; Show sets the next
        // one.
        billboard.CardinalTransform = null;
    }

    private static CustomButton Key(Component face, Tone tone, string name) =>
        FaceButton(tone, WiredByCode, face).Pad(0, 0, 0, Tone.LipHeight).Size(ButtonSize).Named(name);
}

/*
 * Builds and fills one card in the research list, with a tank's icon, its name and a tag for new
 * ones. Build creates the widget and its parts, which Set then fills; ResearchListView keeps a
 * built card as its template and calls Set on each cell it adds.
 */
namespace Vardok.Client.View.Laboratory;

/// <summary>One tank in the list of what research can yield.</summary>
public sealed class ResearchListObject : CachedBehaviour
{
    private VardokIcon vardokIcon = null!;
    private CustomText vardokName = null!;
    private SceneObject newImage = null!;

    public static ResearchListObject Build() =>
        Widget<ResearchListObject>(cell =>
            Card(
                    cell.vardokIcon = VardokIcon.Build(160, VardokThumbnailBgType.Oblong),
                    cell.vardokName = Label().Centered(),
                    Tag("UnitLabel004", Theme.Alert).At(Anchor.Top, 0, -4).As(out cell.newImage)
                )
                .Pad(6)
                .Gap(4)
                .Size(172, 162)
        );

    public void Set(BlueprintGachaVardokStruct vardok)
    {
        // The icon is set up in its own coroutine, so the name and the tag do not wait for it.
        StartRoutine(vardokIcon.Setup(vardok));
        vardokName.SetTextId(vardok.Name);
        vardokName.TextStyle = vardok.NewVardokFlag ? Theme.HighlightStyle : Theme.NormalStyle;
        // Set in both cases, so that a reused cell drops an earlier mark.
        newImage.SetActive(vardok.NewVardokFlag);
    }
}

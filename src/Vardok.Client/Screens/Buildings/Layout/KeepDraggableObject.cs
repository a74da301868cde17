/*
 * Keeps the buildings of one shelf entry in a queue and shows a picture, the level and the number
 * left. The first building pushed into an empty entry sets the key and the look; later ones only
 * raise the count. Pop hands them back oldest first.
 */
namespace Vardok.Client.View;

/// <summary>One entry of the shelf: a stack of buildings of one type and level.</summary>
public sealed class KeepDraggableObject : DraggableObject
{
    private readonly Queue<UserBuildingStruct> list = [];

    private BuildingThumbnail thumbnail = null!;
    private CustomText levelText = null!;
    private CustomText numText = null!;

    public string Key { get; private set; } = "";

    /// <summary>In the order they were put on the shelf.</summary>
    public IReadOnlyCollection<UserBuildingStruct> List => list;

    public int Count => list.Count;

    /// <summary>
    /// Type and level joined by an underscore, so two buildings of one type at levels 3 and 4 get
    /// different keys and do not stack.
    /// </summary>
    public static string CreateKey(UserBuildingStruct building) => $"{building.BuildingTypeId}_{building.Level}";

    public static KeepDraggableObject Build() =>
        Widget<KeepDraggableObject>(entry =>
            Card(
                    Picture().With(out entry.thumbnail).Fill(6, 6, 6, 10),
                    entry.levelText = Caption(TextId.Common108)
                        .Args(1)
                        .Bold()
                        .Tinted(Theme.Paper)
                        .Outlined()
                        .At(Anchor.BottomLeft, 8, 4),
                    entry.numText = Number("HomeLayoutLabel011")
                        .Tinted(Theme.Brass)
                        .Outlined()
                        .At(Anchor.TopRight, 8, 2)
                )
                .Blocking()
                .Size(92)
                .Named("ShelfEntry")
        );

    public void Push(UserBuildingStruct building)
    {
        // Later pushes are not compared with the key, so the caller must pass only buildings whose
        // CreateKey matches it. An emptied entry keeps its old key until the next push.
        if (Count == 0)
        {
            Key = CreateKey(building);
            levelText.SetTextParams(building.Level);
            // Rails show no level.
            levelText.Enabled = building.BuildingTypeId != BuildingTypeId.Rail;
            thumbnail.Context = new(building, building.Level);
        }

        list.Enqueue(building);
        numText.SetTextParams(Count);
    }

    public UserBuildingStruct Pop()
    {
        // Throws when the entry is empty, so check Count first.
        var building = list.Dequeue();
        numText.SetTextParams(Count);
        return building;
    }
}

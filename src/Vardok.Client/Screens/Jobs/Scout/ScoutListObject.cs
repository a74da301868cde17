/*
 * Builds and fills one card in the scouting list, with an officer's portrait, flag, tank type and
 * name. Build creates the parts, with the flag and the type pinned over the portrait's upper
 * corners, and Set fills them from a scout record. ScoutListView keeps a built card as its
 * template and calls Set on each cell it adds.
 */
namespace Vardok.Client.View.Scout;

/// <summary>One officer in the list of whom scouting can find.</summary>
public sealed class ScoutListObject : CachedBehaviour
{
    private CharacterIcon characterIcon = null!;
    private NationalFlagIcon flag = null!;
    private VardokTypeIcon type = null!;
    private CustomText nameText = null!;

    public static ScoutListObject Build() =>
        Widget<ScoutListObject>(cell =>
            Card(
                    Box(
                            cell.characterIcon = CharacterIcon.Build(120),
                            cell.flag = CardParts
                                .FlagIcon(NationalFlagIcon.IconSizeType.W48H32)
                                .At(Anchor.TopLeft, -4, -4),
                            cell.type = CardParts
                                .TypeIcon(VardokTypeIcon.IconSizeType.W35H35)
                                .At(Anchor.TopRight, -4, -4)
                        )
                        .Size(120),
                    cell.nameText = Label().Centered()
                )
                .Pad(6)
                .Gap(4)
                .Size(148, 168)
        );

    public void Set(ScoutCharacterStruct scout)
    {
        // The icon wants a CharacterStruct, so one is made here with only the id and the rarity
        // filled in.
        StartRoutine(characterIcon.Setup(new CharacterStruct { CharacterId = scout.CharacterId, Rare = scout.Rare }));
        flag.IconType = scout.CountryId;
        type.IconType = scout.TypeId;
        nameText.SetTextId(scout.Name);
    }
}

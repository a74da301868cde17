/*
 * Shows the officer in a deck slot, with picture and level, and keeps the officer's data for
 * others to read. Set replaces the officer and starts loading the picture; OnEnabled starts that
 * load again if the half was hidden before it finished.
 */
namespace Vardok.Client.View;

/// <summary>The officer's half of a deck slot.</summary>
public sealed class CharacterSlot : DeckSlotHalf
{
    private CharacterImage characterImage = null!;
    private CustomText level = null!;

    [field: Shared]
    public UserCharacterStruct? UserCharacter { get; private set; }

    /// <summary>What a tutorial highlights of this half.</summary>
    public RectTransform FocusArea { get; private set; } = null!;

    /// <summary>
    /// No officer and an officer with id 0 both count as an empty half.
    /// </summary>
    public override bool HasUnit => UserCharacter is { UserCharacterId: > 0 };

    public static CharacterSlot Build() =>
        Widget<CharacterSlot>(half =>
            half.BuildHalf(
                    half.characterImage = CharacterImage
                        .Build(CharacterImageSize.Small)
                        .Size(176, 220)
                        .At(Anchor.Top, 0, -4),
                    half.level = Number(TextId.Common108).Outlined(),
                    "UnitLabel005",
                    "DeckEditLabel006"
                )
                .Holding(half.FocusArea = Box().Fill().Named("FocusArea"))
                .Named("CharacterSlot")
        );

    public void Set(UserCharacterStruct? userCharacter)
    {
        // Stored first, because HasUnit below reads it.
        UserCharacter = userCharacter;
        ShowUnit(userCharacter?.CountryId, userCharacter?.TypeId);
        // Stops the load for the previous officer, which could otherwise finish later and put the
        // wrong picture here.
        StopAllRoutines();
        StartRoutine(characterImage.Setup(userCharacter));
        if (HasUnit)
            level.SetTextParams(userCharacter!.Level);
    }

    // Being hidden stops a load that is under way.
    protected override void OnEnabled()
    {
        // An image that is not yet enabled is taken as a load that did not finish.
        if (HasUnit && !characterImage.Image.Enabled)
            StartRoutine(characterImage.Setup(UserCharacter));
    }
}

/*
 * Draws an officer's card in two stages: figures and icons at once, the portrait only when the
 * cell comes near the screen. The state goes from Wait to Load to Done, and Set returns it to Wait
 * for the new unit.
 */
namespace Vardok.Client;

/// <summary>An officer's card in a list, with the level.</summary>
public class CharacterListObject : CharacterListObjectBehaviour
{
    private CharacterImage characterImage = null!;
    private CustomText level = null!;
    private NationalFlagIcon nationalFlag = null!;
    private VardokTypeIcon vardokType = null!;
    private LoadState state;

    private enum LoadState
    {
        Wait = 0,
        Load = 1,
        Done = 2,
    }

    public static CharacterListObject Build() =>
        Widget<CharacterListObject>(cell =>
            cell.BuildCell(
                    cell.characterImage = CharacterIcon
                        .Build(PictureHeight)
                        .Holding(
                            cell.vardokType = CardParts.TypeIcon().At(Anchor.TopLeft, 4, 4),
                            cell.nationalFlag = CardParts.FlagIcon().At(Anchor.TopRight, 5, 5)
                        ),
                    Row(cell.level = Number(TextId.Common108))
                )
                .Named("Officer")
        );

    public override void Set(UserCharacterStruct unit)
    {
        (Unit, state) = (unit, LoadState.Wait);
        UpdateState();
    }

    public override void UpdateState()
    {
        level.SetTextParams(UserCharacter.Level);
        nationalFlag.IconType = UserCharacter.CountryId;
        vardokType.IconType = UserCharacter.TypeId;
        SetNewIcon(UserCharacter.IsNew);
    }

    protected virtual IEnumerator Load()
    {
        yield return characterImage.Setup(UserCharacter);
        state = LoadState.Done;
        if (Available)
            yield break;

        // The portrait takes the unavailable look only when the state changes.
        Available = true;
        Available = false;
    }

    protected override void OnLateFrame()
    {
        // The state is tested first, so cells that are loading or done skip the layout work behind
        // IsNearScreen.
        if (state != LoadState.Wait || !IsNearScreen)
            return;
        // Set before the routine starts, so that the next frame does not start a second load.
        state = LoadState.Load;
        StartRoutine(Load());
    }

    protected override void OnEnabled()
    {
        // Disabling stops a running load, so an unfinished one has to begin again; a finished
        // portrait is kept.
        if (state != LoadState.Done)
            state = LoadState.Wait;
    }

    protected override void OnDisabled() => StopAllRoutines();
}

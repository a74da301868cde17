/*
 * Shows one tank in its half of the slot, with picture, stars, cost and stock. Set stores the tank
 * first, because ShowUnit in the base class decides by HasUnit which parts appear, and then fills
 * in the texts. The picture loads in a routine of its own, which OnEnabled starts again from the
 * stored tank.
 */
namespace Vardok.Client.View;

/// <summary>The tank's half of a deck slot.</summary>
public sealed class VardokSlot : DeckSlotHalf
{
    private VardokIcon vardokIcon = null!;
    private CustomText stock = null!;
    private CustomText totalSpec = null!;
    private SceneObject[] stars = [];

    [field: Shared]
    public UserVardokStruct? UserVardok { get; private set; }

    /// <summary>
    /// A record whose id is 0 counts as empty, just like null.
    /// </summary>
    public override bool HasUnit => UserVardok != null && UserVardok.UserVardokId > 0;

    public static VardokSlot Build() =>
        Widget<VardokSlot>(half =>
            half.BuildHalf(
                    half.vardokIcon = VardokIcon.BuildPicture().Size(136).At(Anchor.Top, 2, -14),
                    Column(
                            Row(
                                    CardParts.StarRow(5, 17, out half.stars),
                                    Amount(Icon("cost", 22), half.totalSpec = Number())
                                )
                                .Gap(10),
                            Amount(Icon("tank", 22), half.stock = UnitParts.Stock()).Hinted()
                        )
                        .Gap(0),
                    "DeckEditLabel005",
                    lockedTextId: null
                )
                .Named("VardokSlot")
        );

    public void Set(UserVardokStruct? userVardok, DeckEditView.DeckType type)
    {
        UserVardok = userVardok;
        ShowUnit(userVardok?.CountryId, userVardok?.TypeId);
        // Runs for an empty half too, so the icon is also told when the tank is gone.
        StartRoutine(vardokIcon.Setup(userVardok));
        // ShowUnit has already switched to the empty look, so the texts below can keep their old
        // values.
        if (!HasUnit)
            return;
        // An attack deck measures the stock against the tank's own maximum, a defence deck against
        // 1.
        var isAttack = type == DeckEditView.DeckType.Attack;
        UnitParts.ShowStock(
            stock,
            userVardok!.Unit,
            isAttack ? userVardok.MaxUnit : 1,
            isAttack ? UnitParts.AttackStockHint : UnitParts.DefenceStockHint
        );
        totalSpec.SetTextParams(userVardok.DeckCost);
        UnitParts.ShowStars(stars, userVardok.Tier);
    }

    // Being hidden stops a load that is under way.
    protected override void OnEnabled()
    {
        if (HasUnit)
            StartRoutine(vardokIcon.Setup(UserVardok));
    }
}

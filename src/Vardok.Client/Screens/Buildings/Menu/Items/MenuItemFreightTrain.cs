/*
 * Builds a row of three seats and a collect tile for the freight train. Build runs Seat once for
 * each index, and Seat both returns the widgets and stores them in the arrays, so one index names
 * the same seat in each array. Every seat stacks a portrait button, a flash and a balloon; flash,
 * flag and selection frame start hidden, and showing them is left to callers. CloseBalloon is the
 * one piece of behaviour here.
 */
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>The freight train's seats and its collect button; every list has one entry for each seat.</summary>
public sealed class MenuItemFreightTrain : BuildingMenu.MenuItem
{
    /// <summary>
    /// Sets the length of every array and the number of seats built, so the two cannot drift apart.
    /// </summary>
    private const int Seats = 3;

    public CustomButton CollectionButton { get; private set; } = null!;
    public CustomButton[] AssignButton { get; } = new CustomButton[Seats];
    public CustomText[] AssignButtonText { get; } = new CustomText[Seats];

    /// <summary>The flash over each seat when the crew is of one nation.</summary>
    public Animator[] AssignSpecular { get; } = new Animator[Seats];

    /// <summary>The first child of each is its frame.</summary>
    public CharacterImage[] Character { get; } = new CharacterImage[Seats];
    public NationalFlagIcon[] FlagIcon { get; } = new NationalFlagIcon[Seats];
    public FreightTrainBalloon[] Balloon { get; } = new FreightTrainBalloon[Seats];
    public BuildingMenu Menu { get; private set; } = null!;

    /// <summary>Closes a seat's balloon; false when none was open.</summary>
    public bool CloseBalloon()
    {
        // Open balloons are gathered before any is hidden, so the result still tells what was
        // open. ActiveInHierarchy also asks the parents: a balloon inside a hidden item counts as
        // closed.
        var open = Array.FindAll(Balloon, balloon => balloon.SceneObject.ActiveInHierarchy);
        Array.ForEach(open, balloon => balloon.HideBalloon());
        return open.Length > 0;
    }

    internal static MenuItemFreightTrain Build(BuildingMenu menu) =>
        ItemOf<MenuItemFreightTrain>(item =>
        {
            item.Menu = menu;
            item.CollectionButton = Tile("collect", "BuildingMenuLabel014", Tone.Go);
            // The spread runs Seat for 0, 1 and 2 in order; the arrays hold only nulls until then.
            return Row([.. Enumerable.Range(0, Seats).Select(item.Seat), item.CollectionButton]).Gap(12);
        });

    private static Animator Flash()
    {
        // The clip fades this group rather than the picture, so the out variable has to be set
        // before the state below uses it.
        var flash = Surface(Plates.Rounded).Fill().Hidden().With(out CanvasGroup group).Add<Animator>();
        flash
            .AddState(
                "Flash",
                new Clip().Value(
                    alpha => group.Alpha = alpha,
                    Ease.InOutSine,
                    (0, 0),
                    (0.2f, 0.8f),
                    (0.45f, 0.1f),
                    (0.65f, 0.6f),
                    (1.1f, 0)
                )
            )
            .With<StateEndTrigger>();
        return flash;
    }

    private RectTransform Seat(int index)
    {
        // Later children lie on top: the plus shows through as the mark of an empty seat until a
        // character covers it, and the flag lies over both.
        var portrait = Box(
                Mark(Symbols.Plus, 30).Tinted(Theme.Muted).At(Anchor.Center),
                Character[index] = CharacterImage
                    .Build(CharacterImageSize.Thumbnail)
                    .Fill(2)
                    .Holding(SelectionFrame().Hidden()),
                FlagIcon[index] = CardParts.FlagIcon().At(Anchor.BottomRight, 4, 4).Hidden()
            )
            .On(Plates.Well)
            .Size(80);
        AssignButtonText[index] = Number("BuildingMenuLabel020").FontSize(16).Centered();
        AssignButton[index] = FaceButton(
                Tone.Secondary,
                WiredByCode,
                Column(portrait, AssignButtonText[index]).CenterItems().Gap(4)
            )
            .Pad(4, 0, 4, Tone.LipHeight)
            .Size(TileSide, ItemHeight)
            .Named($"Seat{index + 1}");
        // The balloon is anchored to the bottom and raised by 124 + 12 = 136, which leaves it 12
        // above the top of the seat button.
        return Row(
            AssignButton[index],
            AssignSpecular[index] = Flash(),
            Balloon[index] = FreightTrainBalloon.Build().At(Anchor.Bottom, 0, ItemHeight + 12)
        );
    }
}

/*
 * Holds what golden week's views share: the way an item's picture gets onto an image, and the
 * panel for one track of the board. TrackPanel hands its changeable widgets back through out
 * parameters, and GoldenWeekBoard keeps them to fill in later.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.GoldenWeek;

/// <summary>The pieces golden week's screens are built of.</summary>
public static class GoldenWeekParts
{
    /// <summary>An item's picture is taken from its loaded bundle at once, or else loaded.</summary>
    public static void ShowItemIcon(CachedBehaviour owner, Image image, string? icon)
    {
        // A picture at hand is set and its image enabled in the same step, with no wait. Otherwise
        // the loading runs as a routine of the owner, since a static class has none of its own.
        if (EventAssets.LoadedIcon(icon) is { } sprite)
            (image.Sprite, image.Enabled) = (sprite, true);
        else
            owner.StartRoutine(EventAssets.LoadIcon(image, icon, force: false));
    }

    /// <summary>
    /// The zeros given as text arguments only hold the place until the board sets the real counts.
    /// </summary>
    public static RectTransform TrackPanel(
        string titleId,
        Color accent,
        RectTransform digits,
        out CustomText next,
        out CustomText now,
        out CustomText name,
        out CustomText count,
        out Image icon,
        out Image tank,
        out SceneObject complete
    )
    {
        // Icon and tank lie centred in the same box of 110 by 72. The tank starts hidden, and the
        // board later decides which of them is seen.
        var prize = Row(
                Box(
                        icon = Picture().Size(64).At(Anchor.Center),
                        tank = Picture(ChallengeParts.TankPicture).Size(104, 64).At(Anchor.Center).Hidden()
                    )
                    .Size(110, 72),
                Column(name = Label().Bold(), count = Caption("EventLabel036").Args(0).Bold().Tinted(Theme.Paper))
                    .Gap(2)
                    .Grow()
            )
            .Gap(10)
            .Items(Align.Center)
            .On(Plates.Well)
            .Pad(10, 6)
            .Height(92);
        // The stamp takes the prize's place whole, so that nothing of the last prize shows around it.
        var stamp = Box(ChallengeParts.CompleteStamp().At(Anchor.Center))
            .On(Plates.Well)
            .Fill()
            .Hidden()
            .As(out complete);
        // The prize and the stamp fill the same box, the stamp second so that it covers the prize.
        // The fixed height of 92 keeps the panel from changing size when one gives way to the
        // other.
        return Column(
                Row(Box().On(Plates.Disc).Tinted(accent).Size(14), Subheading(titleId).Tinted(accent))
                    .Gap(10)
                    .Items(Align.Center),
                Box(digits.At(Anchor.Center)).On(Plates.Well).Height(88),
                next = Caption("EventLabel034").Args(0).Centered(),
                now = Label("EventLabel035").Args(0).Bold().Tinted(Theme.Brass).Centered(),
                Box(prize.Fill(), stamp).Height(92)
            )
            .On(Plates.Card)
            .Pad(14)
            .Gap(8)
            .Named(titleId);
    }
}

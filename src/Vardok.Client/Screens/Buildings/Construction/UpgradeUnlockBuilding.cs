/*
 * Lays out one card in the upgrade dialog's list of unlocked buildings; HomeUpgradeView keeps a
 * hidden one as a template, copies it for each unlock and fills the widgets exposed here.
 */
namespace Vardok.Client.View.Home;

/// <summary>A kind of building of which the next level allows more.</summary>
public sealed class UpgradeUnlockBuilding : CachedBehaviour
{
    public BuildingThumbnail Thumbnail { get; private set; } = null!;
    /// <summary>
    /// Visible as built, so whoever fills a card must switch it off for a building that is not new.
    /// </summary>
    public Image NewImage { get; private set; } = null!;

    /// <summary>How many more.</summary>
    public CustomText Text { get; private set; } = null!;
    public CustomText NameText { get; private set; } = null!;

    internal static UpgradeUnlockBuilding Build() =>
        Widget<UpgradeUnlockBuilding>(entry =>
            Card(
                    entry.Thumbnail = Picture().Height(92).Add<BuildingThumbnail>(),
                    entry.NameText = Caption().Tinted(Theme.Paper).Centered(),
                    entry.Text = Label().Bold().Outlined().At(Anchor.TopRight, 8, 4),
                    entry.NewImage = Icon("new", 40).At(Anchor.TopLeft, 2, 0)
                )
                .Pad(6)
                .Gap(2)
                .Size(128, 130)
        );
}

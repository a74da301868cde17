/*
 * Shows a popup that names a campaign area and its reward until the player taps the button. Build
 * leaves it hidden with 0 for the area number; Setup writes the real number, attaches the
 * callback, opens it and plays a jingle.
 */
namespace Vardok.Client.View;

/// <summary>Announces the blueprint that a campaign area has earned.</summary>
public sealed class AreaReward : CachedBehaviour
{
    private CustomText titleText = null!;
    private CustomText text = null!;
    private CustomButton receiveButton = null!;

    public void Setup(int areaNum, Action? onReceive)
    {
        titleText.SetTextParams(areaNum);
        text.SetTextParams(areaNum);
        // The listener is added to those already there, so a second Setup on the same popup would
        // keep the first callback as well.
        receiveButton.OnClick.AddListener(() =>
        {
            // The callback runs while the popup is still active, and hiding comes after it. With a
            // null callback the button only closes the popup.
            onReceive?.Invoke();
            SceneObject.SetActive(false);
        });
        SceneObject.SetActive(true);
        SoundService.Instance.PlaySe(SeId.Jingle005);
    }

    /// <summary>
    /// The star count is fixed here, since Setup changes only the two texts. The button is built
    /// without an action because Setup attaches it.
    /// </summary>
    internal static AreaReward Build(string titleId, string textId, int stars) =>
        Widget<AreaReward>(popup =>
            Box(
                    Solid(Theme.Veil).Fill().Blocking(),
                    Window(
                            DialogSize.Medium,
                            popup.titleText = Heading(titleId).Args(0),
                            null,
                            Row(
                                    Well(
                                        Picture("Shop/Ticket/Thumbnail/blueprint_rare.png")
                                            .Size(136)
                                            .Pulsing(1.05f, 1.6f)
                                    ),
                                    Column(Stars(stars, 48), popup.text = Paragraph(textId).Args(0)).Gap(12).Grow()
                                )
                                .Gap(24),
                            popup.receiveButton = PrimaryButton("BattleResultLabel024", WiredByCode)
                        )
                        .PopsIn()
                )
                .Fill()
                .Hidden()
        );
}

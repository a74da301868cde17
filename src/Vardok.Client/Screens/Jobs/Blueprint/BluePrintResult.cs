/*
 * Builds the result panel with its opening animation and fills it for one tank. Build lays out the
 * tag, the card and the hint, hangs a 0.6 second clip on the panel as the Open state, and returns
 * it hidden; Set writes the class, the nation and the name, and does not show the panel.
 * BluePrintSound, added to the same object, speaks the team's words from within the clip.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View.BluePrint;

/// <summary>The panel under a won tank: its class, its nation and its name, and whether it is new.</summary>
public sealed class BluePrintResult : CachedBehaviour
{
    private const string OpenState = "Open";

    private VardokTypeIcon vardokType = null!;
    private NationalFlagIcon nationalFlag = null!;
    private CustomText vardokName = null!;

    /// <summary>The panel rises under the tank; its tag and its hint follow.</summary>
    public static BluePrintResult Build(RectTransform tag, SeId? fanfare) =>
        Widget<BluePrintResult>(panel =>
        {
            var hint = Label("BattleResultLabel004").Muted().Blinking().FadesIn(1.1f);
            // The tag starts at scale 0, since its own growth begins 0.2 seconds into the clip.
            var card = Column(
                    tag.Set(own => own.LocalScale = Vector3.Zero),
                    Row(
                            panel.vardokType = TypeIcon(VardokTypeIcon.IconSizeType.W35H35),
                            panel.nationalFlag = FlagIcon(NationalFlagIcon.IconSizeType.W48H32),
                            panel.vardokName = UnitParts.PlainLabel().Bold().FontSize(Theme.TitleSize)
                        )
                        .Gap(12)
                        .CenterItems()
                        .On(Plates.Panel)
                        .Pad(24, 12)
                        .MinWidth(420)
                )
                .Gap(-6)
                .CenterItems();
            var root = Column(card, hint)
                .Gap(12)
                .CenterItems()
                .At(Anchor.Bottom, 0, 40)
                .Named("BluePrintResult")
                .With(out CanvasGroup group);
            var sound = root.Add<BluePrintSound>();
            // Read after the panel is anchored, so that the slide starts 36 lower and ends exactly
            // at its place.
            var home = root.AnchoredPosition;
            var clip = new Clip(0.6f)
                .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, 0), (0.2f, 1))
                .Slide(root, Ease.OutCubic, (0, home - new Vector2(0, 36)), (0.3f, home))
                .Scale(tag, Ease.OutBack, (0.2f, 0), (0.45f, 1))
                .Call(0.2f, sound.PlayResultVoice);
            // A null fanfare adds no call, and the voice at 0.2 seconds is unaffected.
            if (fanfare is { } jingle)
                clip.Call(0.05f, () => SoundService.Instance.PlaySe(jingle));
            root.Add<Animator>().AddState(OpenState, clip).With<StateEndTrigger>();
            return root.Hidden();
        });

    public void Set(VardokStruct vardok)
    {
        vardokType.IconType = vardok.TypeId;
        nationalFlag.IconType = vardok.CountryId;
        vardokName.SetTextParams(LanguageService.Instance.Text(vardok.Name));
    }
}

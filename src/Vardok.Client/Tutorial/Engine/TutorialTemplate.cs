namespace Vardok.Client;

/// <summary>
/// The parts every step script's template is made of: the guide's balloon, the focus frame, the click area and the
/// arrows, on a layer of their own above every screen and below the fades and popups.
/// </summary>
public static class TutorialTemplate
{
    /// <summary>How far the veil of the focus frame reaches beyond its hole, farther than any window.</summary>
    private const float VeilReach = 6000;

    /// <summary>How far an arrow beside its target stands out: its point close to the target, clear of the next part.</summary>
    private const float SideReach = 56;

    private const float BalloonWidth = 860;
    private const float BalloonHeight = 168;

    public static readonly Vector2 PromptSize = new(220, 36);

    /// <summary>The name of every focus frame, by which the guide's balloon finds the frames that are lit.</summary>
    public const string FocusName = "TutorialFocus";

    /// <summary>The guide's own name, from the officers' texts.</summary>
    private const string TutorialGuideName = "OfficerName1203616";

    /// <summary>A step script's template; <paramref name="arrows"/> are placed above the click area.</summary>
    public static SceneObject Script<TScript, TStep>(TutorialType type, Func<TScript, Component[]>? arrows = null)
        where TScript : TutorialObject<TStep>, new()
        where TStep : struct, Enum =>
        Widget<TScript>(script =>
        {
            (script.TutorialType, script.GuidePrefab, script.FocusPrefab, script.PromptPrefab) = (
                type,
                Guide(),
                FocusFrame(),
                Prompt()
            );
            var area = Solid(Theme.Ink.WithAlpha(0))
                .Fill()
                .Named("TutorialClickArea")
                .Set(image => image.RaycastTarget = true);
            area.Add<TutorialClickArea>(relay => relay.OnClick.Bind(script.OnClick));
            script.ClickArea = area;
            return Box([area, .. arrows?.Invoke(script) ?? []])
                .Fill()
                .Named(typeof(TScript).Name)
                .With((Canvas canvas) => (canvas.OverrideSorting, canvas.SortingLayer) = (true, SortingLayer.Tutorial));
        }).SceneObject;

    /// <summary>A controller's template, with the table of which script runs in which screen.</summary>
    public static SceneObject Controller<TController>(params TutorialBase.Info[] infos)
        where TController : TutorialBase, new()
    {
        var controller = new SceneObject(typeof(TController).Name).AddComponent<TController>();
        controller.TutorialInfos = infos;
        return controller.SceneObject;
    }

    /// <summary>A pointer that bobs above what it points at, or below it for parts along the top; it starts hidden.</summary>
    /// <param name="standoff">How much farther off it stands, to leave a label at the edge of its target in view.</param>
    public static TutorialArrow Arrow(string name, bool fromBelow = false, float standoff = 0) =>
        Arrow(name, fromBelow ? Anchor.Bottom : Anchor.Top, standoff);

    /// <summary>
    /// A pointer at the <paramref name="side"/> of what it points at, for a part whose neighbours above and below it
    /// would hide; it bobs away from the part and back, and starts hidden.
    /// </summary>
    public static TutorialArrow Arrow(string name, Anchor side, float standoff = 0)
    {
        var (turn, sway) = side switch
        {
            Anchor.Bottom => (90f, new Vector2(0, 12)),
            Anchor.Left => (0f, new Vector2(-12, 0)),
            Anchor.Right => (180f, new Vector2(12, 0)),
            _ => (-90f, new Vector2(0, 12)),
        };
        var beside = side is Anchor.Left or Anchor.Right;
        return Widget<TutorialArrow>(arrow =>
            {
                var root = Box().Size(0).Named("ButtonRoot");
                arrow.ButtonRoot = root;
                var pointer = Box(
                        Surface(Plates.Glow).Tinted(Theme.Brass.WithAlpha(0.55f)).Fill(-10),
                        Mark(Symbols.Becomes, 76).Turned(turn).Tinted(Theme.Ink).At(Anchor.Center, 0, 3),
                        Mark(Symbols.Becomes, 64).Turned(turn).Tinted(Theme.Brass).At(Anchor.Center)
                    )
                    .Size(64)
                    .At(side, beside ? -SideReach - standoff : 0, beside ? 0 : -72 - standoff);
                var home = pointer.RectTransform.AnchoredPosition;
                pointer.Playing(
                    new Clip()
                        .Slide(pointer.RectTransform, Ease.InOutSine, (0, home), (0.45f, home + sway), (0.9f, home))
                        .Loop()
                );
                return Box(root.At(Anchor.Center), pointer).Named(name);
            })
            .Set(arrow => arrow.Visible = false);
    }

    /// <summary>The guide's portrait beside her words, with a hint that a click goes on.</summary>
    private static SceneObject Guide() =>
        Widget<GuideMessage>(guide =>
            Box(
                    Box(
                            Column(
                                    guide.Name = Subheading(TutorialGuideName).Tinted(Theme.Brass),
                                    Solid(Theme.Brass.WithAlpha(0.5f)).Height(2),
                                    guide.Message = Paragraph().FontSize(20).Grow()
                                )
                                .Gap(6)
                                .Fill(new Insets(196, 16, 28, 30))
                        )
                        .On(Plates.Panel)
                        .Fill()
                        .Blocking(),
                    Row(
                            Caption("TutorialLabel001"),
                            Box(Mark(Symbols.Down, 18).Tinted(Theme.Brass).At(Anchor.Center).Bobbing(3, 0.8f)).Size(18)
                        )
                        .Gap(6)
                        .Justify(Align.End)
                        .Size(200, 24)
                        .At(Anchor.BottomRight, 20, 10),
                    Well(guide.Character = CharacterImage.Build(CharacterImageSize.Medium).Size(160, 200))
                        .Pad(4)
                        .At(Anchor.BottomLeft, 16, 10)
                )
                .Size(BalloonWidth, BalloonHeight)
                .At(Anchor.Center, 0, -96)
                .PopsIn()
                .Named("GuideMessage")
        ).SceneObject;

    /// <summary>The guide's hint that a click goes on, alone on a dark plate, for a step that waits while she is silent.</summary>
    private static SceneObject Prompt() =>
        Row(
                Caption("TutorialLabel001").Tinted(Theme.Paper),
                Box(Mark(Symbols.Down, 18).Tinted(Theme.Brass).At(Anchor.Center).Bobbing(3, 0.8f)).Size(18)
            )
            .Gap(6)
            .Justify(Align.Center)
            .With((Image plate) => plate.Color = Theme.Ink.Darken(0.4f).WithAlpha(0.9f))
            .Size(PromptSize.X, PromptSize.Y)
            .At(Anchor.Center)
            .Named("TutorialPrompt")
            .SceneObject;

    /// <summary>A lit hole with a brass ring, in a veil that darkens the rest of the screen.</summary>
    private static SceneObject FocusFrame() =>
        Box(
                Veil(new(0, 1), new(1, 1), new(0.5f, 0), new(2 * VeilReach, VeilReach)),
                Veil(new(0, 0), new(1, 0), new(0.5f, 1), new(2 * VeilReach, VeilReach)),
                Veil(new(0, 0), new(0, 1), new(1, 0.5f), new(VeilReach, 0)),
                Veil(new(1, 0), new(1, 1), new(0, 0.5f), new(VeilReach, 0)),
                Surface(Plates.Selection).Tinted(Theme.Brass.WithAlpha(0.45f)).Fill(-12).Pulsing(1.02f, 1.2f),
                Surface(Plates.Selection).Tinted(Theme.Brass).Fill(-5)
            )
            .At(Anchor.Center)
            .Named(FocusName)
            .SceneObject;

    private static Image Veil(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size) =>
        Solid(Theme.Veil)
            .Named("Veil")
            .Set(image => image.RectTransform.Place(anchorMin, anchorMax, pivot, default, size));
}

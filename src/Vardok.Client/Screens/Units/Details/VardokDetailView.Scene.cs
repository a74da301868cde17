/*
 * Builds the scene of the tank's card and the small studio that films its model. The card has a
 * showcase on the left and the facts on the right; the studio is a separate root object with a
 * camera and a turntable. The two meet in the other half of the class, which makes the camera draw
 * into a texture and shows that texture in the showcase. Both the studio and the picture start
 * hidden until a tank is set.
 */
using static Vardok.Client.CardParts;
using static Vardok.Client.UnitParts;

namespace Vardok.Client.View.Member;

public sealed partial class VardokDetailView
{
    /// <summary>
    /// The side of the square picture and the width of the showcase; the render texture is sized
    /// from it as well, so the model is drawn at the size it is shown.
    /// </summary>
    private const float ModelSide = 480;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<VardokDetailView>(view =>
            [
                Dialog(
                        DialogSize.Full,
                        view.vardokName = Heading(),
                        CloseButton(view.OnClose),
                        Row(view.BuildShowcase().Width(ModelSide), view.BuildFacts().Grow())
                            .Items(Align.Stretch)
                            .Gap(24)
                    )
                    .Set(dialog => dialog.Transform.Find("Window")!.Size(1140, 580)),
                view.vardokRenderCamera = BuildStudio().Hidden(),
            ]
        );

    /// <summary>A camera on a layer of its own, before which larger tanks stand further away and turn slowly.</summary>
    internal static VardokRenderCamera BuildStudio(string layerName = "Showcase")
    {
        const float pitch = 20;
        var layer = Layers.Define(layerName);
        var root = new SceneObject("Studio");
        var camera = new SceneObject("Camera", root.Transform).AddComponent<Camera>();
        // The mask has the one bit of the studio's layer set, so the camera draws the model and
        // nothing of the other layers; the clear background lets the showcase behind it show
        // through.
        camera.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
        (camera.CullingMask, camera.Background, camera.FieldOfView, camera.Far) = (1 << layer, Color.Clear, 25, 10);

        var turntable = new SceneObject("Turntable", root.Transform) { Layer = layer }.Transform;
        var facing = new Vector3(0, 140, 0);
        // One full turn in 24 seconds is 15 degrees a second. It starts and ends at the same
        // facing, so the loop has no jump.
        turntable.Playing(
            new Clip().Rotate(turntable, Ease.Linear, (0, facing), (24, facing + new Vector3(0, 360, 0))).Loop()
        );

        // The direction in which the tilted camera looks. Framing places the model along it, so a
        // change of pitch moves the model with the view.
        var forward = camera.Transform.LocalRotation * Vector3.UnitZ;
        return root.AddComponent<VardokRenderCamera>()
            .Wire(camera, turntable, [.. ((float[])[0, 0.3f, 0.36f, 0.42f, 0.48f, 0.54f]).Select(Framing)]);

        // Distance and downward shift are scaled by the same factor, so every size sits at the
        // same place in the picture. A radius of 0.54 gives 0.59 and a distance of about 2.7; a
        // radius of 0 would give 0.05 and is raised to 0.3, about 1.4. All of these lie within the
        // camera's far limit of 10.
        VardokRenderCamera.PlaceholderSetting Framing(float radius) =>
            new(radius, (forward * 4.6f - Vector3.UnitY * 0.25f) * MathF.Max(0.3f, radius + 0.05f), facing);
    }

    /// <summary>
    /// The box is kept in a field because the announcement of a new tank is laid across it.
    /// </summary>
    private RectTransform BuildShowcase() =>
        showcase = Box(
                Box(Picture("Backdrop/Hangar/Hangar.jpg").Set(image => image.Fit = ImageFit.Cover).Fill().Faded(0.55f))
                    .Fill(2)
                    .Clipped(),
                Surface(Plates.Glow).Tinted(Theme.Ink).Size(300, 70).At(Anchor.Center, 0, -120),
                vardokImage = Picture().Size(ModelSide).At(Anchor.Center, 0, -56).Hidden(),
                nationalFlag = FlagIcon(NationalFlagIcon.IconSizeType.W48H32).At(Anchor.TopLeft, 16, 16),
                StarRow(5, 40, out stars).At(Anchor.Bottom, 0, 14)
            )
            .On(Plates.Well);

    /// <summary>
    /// Each number is stored in its field as its tile is made; OnViewDidLoad writes the values, and
    /// the list of places is filled by its own Show.
    /// </summary>
    private RectTransform BuildFacts() =>
        Column(
                ListRow(
                        vardokType = TypeIcon(VardokTypeIcon.IconSizeType.W35H35),
                        Column(Caption(TextId.Tankdata003), vardokTypeText = PlainLabel().Bold()).Gap(0).Grow(),
                        Icon("cost"),
                        Column(Caption(TextId.Button032), cost = Number()).Gap(0).Width(64),
                        Icon("tank"),
                        Column(Caption("UnitLabel016"), stock = Number()).Gap(0)
                    )
                    .Height(72),
                Section(
                    "UnitLabel017",
                    Columns(
                        2,
                        44,
                        StatTile("power", TextId.Button034, pow = Number()),
                        StatTile("armour", TextId.Button033, arm = Number()),
                        StatTile("range", TextId.Button036, rng = Number()),
                        StatTile("speed", TextId.Button035, spd = Number()),
                        StatTile("reload", "UnitLabel018", fireinterval = Number())
                    )
                ),
                Section(
                        "UnitLabel019",
                        Fact("UnitLabel020", priorityTarget = PlainLabel().Bold()),
                        Fact("UnitLabel021", attackType = PlainLabel().Bold())
                    )
                    .Gap(4),
                assigns = AssignPlaces.Build()
            )
            .Gap(Theme.Padding);
}

/*
 * Builds six pages of sample controls and screens, draws each to a PNG in memory, and joins them
 * into one sheet. Builder methods return the content of a page; Page shows it, runs an optional
 * action on it, takes the picture, notes faulty labels and clears the canvas for the next one.
 * Texts are registered on the stage under their own wording, and the registrations last for the
 * whole test, so a later page may use a text that an earlier one worded. The test fails on any
 * label that overflows or lacks its text, but only after the sheet is saved.
 */
using SkiaSharp;
using Vardok.Client.View;
using Vardok.Structs;
using static Vardok.Client.Kit;

namespace Vardok.Client.Tests.UI;

/// <summary>Draws every part of the kit, and some screens made of them, into artifacts/sheets/kit.png.</summary>
public sealed class KitSheetTests : IDisposable
{
    /// <summary>
    /// The names serve as display text and, in lower case, as part of the bundle names. Their order
    /// sets the ranks in the list of commanders, and "Colossus" must stay among them because the
    /// hangar page asks for it by name.
    /// </summary>
    private static readonly string[] Tanks =
    [
        "Aurochs",
        "Beagle",
        "Colossus",
        "Merlin",
        "Ronin",
        "Stoat",
        "Templar",
        "Vesuvius",
        "Pike",
        "Taiko",
    ];

    /// <summary>
    /// Names the bundles the pages draw from. The thumbnail names follow the same pattern as in
    /// Thumbnail, which looks up their manifests, so the two must change together.
    /// </summary>
    private readonly WidgetStage stage = new([
        "backdrop-hangar",
        "backdrop-title",
        .. Tanks.Select(tank => $"tanks-{tank.ToLowerInvariant()}-thumbnail"),
    ]);
    /// <summary>
    /// One encoded picture for each page in the order drawn, which also decides its place on the
    /// sheet.
    /// </summary>
    private readonly List<byte[]> pages = [];
    /// <summary>
    /// Collects the texts of faulty labels over all pages, so one run reports them together instead
    /// of stopping at the first.
    /// </summary>
    private readonly List<string> flaws = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void EveryPartIsDrawnWithItsLabelWhole()
    {
        // The builder runs as the first argument and fills both out variables; the action uses
        // them only later, once Page has put the buttons on the stage.
        Page(
            Controls(out var hovered, out var pressed),
            () =>
            {
                hovered.OnPointerEnter(new PointerEvent());
                pressed.OnPointerEnter(new PointerEvent());
                // A press needs the pointer to be over the button first. No release follows, so
                // the button is still held down when the picture is taken.
                pressed.OnPointerDown(new PointerEvent());
            }
        );
        Page(
            Inputs(out var choice, out var field),
            () =>
            {
                // Focus and the open list are states of a control on show, so they are set in the
                // action and not while the page is being built.
                field.Focus();
                choice.Show();
            }
        );
        Page(Hangar());
        // The dialog is laid over a backdrop in a box that fills the screen, since Missions
        // returns only the dialog.
        Page(Box(Backdrop("Title"), Missions()).Fill());
        // The popup is created under the canvas that Page has just shown, found by its name. It
        // therefore goes away with that canvas, and its text is worded inside the action just
        // before it is needed.
        Page(
            Hud(),
            () =>
                PopupBlackBand
                    .CreatePopup(stage.Find<Canvas>(canvas => canvas.SceneObject.Name == "Canvas").Transform)
                    .ShowPopup(Say("All of your engineers are busy."))
        );
        Page(
            Box(Backdrop("Title")).Fill(),
            () =>
            {
                // The order is lowered through the component, so this has to happen before the
                // component is destroyed. At -1 the backdrop lies behind the confirmation that is
                // added next.
                stage
                    .Find<SortableCanvas>(sorted => sorted.SceneObject.Name == "Canvas")
                    .Set(sorted => sorted.SortingOrder = -1)
                    .DestroyNow();
                // Fills the optional parts at once: a second line in the body, a red line, a close
                // button and a cost marked as short, so that the dialog is drawn at its most
                // crowded.
                ViewService.Instance.AddView(
                    new ConfirmView.CostContext
                    {
                        Title = "Finish now?",
                        Body = "The oil derrick needs another 2 h 15 min.\nSpend stones to finish it at once?",
                        BodyRed = "You are 40 stones short.",
                        CloseEnable = true,
                        IconType = ResourceIcon.IconTypes.Rarestone,
                        Cost = "1240",
                        Shortage = true,
                    }
                );
                // Only the condition matters here and the result is dropped: the view is asked for
                // as loaded before the page goes on to its picture.
                stage.Find<ConfirmView>(view => view.IsLoaded);
            }
        );
        // Saved before the assertion, so a failing run still leaves a sheet on which the faulty
        // labels can be looked at.
        SaveSheet();
        Assert.Empty(flaws);
    }

    /// <summary>Words a sample text under an id of its own.</summary>
    private string Say(string text) => stage.Wordings[text] = text;

    /// <summary>
    /// Handler for buttons that are there to be drawn; hovering and pressing them needs no effect.
    /// </summary>
    private static void Nothing() { }

    /// <summary>
    /// Shows buttons in their states, tags, colours, type and gauges in two panels, the left one
    /// 700 wide and the right one taking the rest. A text needs Say once; after that the plain
    /// string serves as its id, as with the four "Upgrade" buttons. The boxes around the long
    /// labels are narrow on purpose of the check: a label that neither shrinks nor shortens to fit
    /// would be reported as a flaw.
    /// </summary>
    private Component Controls(out CustomButton hovered, out CustomButton pressed) =>
        Box(
                Backdrop(),
                Row(
                        Panel(
                                Section(
                                    Say("BUTTONS: NORMAL, HOVER, PRESSED, DISABLED"),
                                    Row(
                                        PrimaryButton(Say("Upgrade"), Nothing),
                                        hovered = PrimaryButton("Upgrade", Nothing),
                                        pressed = PrimaryButton("Upgrade", Nothing),
                                        PrimaryButton("Upgrade", Nothing).Disabled()
                                    ),
                                    Row(
                                        SecondaryButton(DialogText.Cancel, Nothing),
                                        DangerButton(Say("Retreat"), Nothing),
                                        TextButton(Tone.Go, Say("Collect"), Nothing, "collect"),
                                        SecondaryButton(DialogText.Cancel, Nothing).Disabled()
                                    ),
                                    Row(
                                        CostButton(Say("Build"), Icon("gold", 28), Number().Args(12500), Nothing),
                                        CostButton(
                                            null,
                                            Icon("rarestone", 28),
                                            Number().Args(80).Tinted(Theme.Alert),
                                            Nothing,
                                            Tone.Secondary
                                        ),
                                        PrimaryButton(Say("Attack!"), Nothing).Large()
                                    ),
                                    Row(
                                        SecondaryButton(Say("Visit"), Nothing).Small(),
                                        TextButton(Tone.Info, Say("Replay"), Nothing).Small(),
                                        BackButton(Nothing),
                                        CloseButton(Nothing),
                                        IconButton(Symbols.Help, Nothing),
                                        IconButton(Symbols.Plus, Nothing, Tone.Go),
                                        IconButton(Symbols.Minus, Nothing).Disabled(),
                                        IconButton("search", Nothing),
                                        IconButton("gear", Nothing)
                                    ),
                                    Row(
                                            TileButton("shop", Say("Shop"), Nothing).Holding(Badge(Number().Args(3))),
                                            TileButton("deck", Say("Decks"), Nothing).Holding(Badge()),
                                            TileButton("mail", Say("Presents"), Nothing)
                                                .Holding(Badge(Label(Say("99+")))),
                                            TileButton("alliance", Say("Alliance"), Nothing).Disabled(),
                                            TileButton("attack", Say("Attack"), Nothing, Tone.Primary, 112)
                                        )
                                        .Gap(14)
                                ),
                                Section(
                                    Say("AMOUNTS AND TAGS"),
                                    Row(
                                            Amount("gold", Number().Args(1250000)),
                                            Amount("oil", Number().Args(48200).Tinted(Theme.Alert)),
                                            Amount("metal", Number().Args(960)),
                                            Stars(3),
                                            Tag(Say("NEW"), Theme.Alert),
                                            Tag(Say("MAX"), Theme.Brass),
                                            Tag(Say("Friend"), Theme.Sky)
                                        )
                                        .Gap(14),
                                    Row(
                                            Wallet("gold", Number().Args(284500)),
                                            Wallet("rarestone", Number().Args(120)),
                                            Pill(Icon("clock", 24), Label(Say("2 h 15 min"))),
                                            Spinner(32)
                                        )
                                        .Gap(16),
                                    Row(
                                        new[]
                                        {
                                            Theme.Ink,
                                            Theme.Raised,
                                            Theme.Line,
                                            Theme.Paper,
                                            Theme.Muted,
                                            Theme.Brass,
                                            Theme.Go,
                                            Theme.Alert,
                                            Theme.Sky,
                                            Theme.Gold,
                                            Theme.Oil,
                                            Theme.Metal,
                                            Theme.Stone,
                                        }
                                            .Select(color => Surface(Plates.Rounded).Tinted(color).Height(36).Grow())
                                            .ToArray()
                                    )
                                )
                            )
                            .Gap(16)
                            .Width(700),
                        Panel(
                                Section(
                                    Say("TYPE"),
                                    Headline(Say("VICTORY")),
                                    Heading(Say("Field headquarters")),
                                    Subheading(Say("Heavy tank  重戦車")),
                                    Paragraph(
                                        Say(
                                            "Derricks pump oil around the clock. Build tanks to store it, and walls to keep it. 接続先情報の取得に失敗しました。"
                                        )
                                    ),
                                    Caption(Say("Captions are small and muted")),
                                    Row(
                                        Well(Label(Say("This label shrinks to fit its box"))).Width(250),
                                        Well(Label(Say("A commander with a very long name indeed")).PlayerText()).Grow()
                                    )
                                ),
                                Section(
                                    Say("GAUGES"),
                                    Filled(Bar(Theme.Go), 0.72f),
                                    Filled(
                                        Bar(
                                            Theme.Brass,
                                            24,
                                            Caption(Say("1,240 / 3,000")).Bold().Tinted(Theme.Paper).Outlined()
                                        ),
                                        0.41f
                                    ),
                                    GrowthBar(Theme.Sky).Set(bar => bar.Values = [0.45f, 0.62f]),
                                    Filled(Bar(Theme.Alert, 10), 0.2f),
                                    Fact(
                                        Say("Hit points"),
                                        Number().Args(1800),
                                        Mark(Symbols.Becomes, 16).Tinted(Theme.Muted),
                                        Number().Args(2150).Tinted(Theme.Go)
                                    ),
                                    Divider(),
                                    Fact(Say("Build time"), Amount("clock", Label(Say("45 min")).Bold()))
                                )
                            )
                            .Gap(16)
                            .Grow()
                    )
                    .Items(Align.Stretch)
                    .Gap(16)
                    .Fill(16)
            )
            .Fill();

    /// <summary>
    /// Shows tabs, toggles, fields and lists, and hands out the second dropdown and the first text
    /// field for the caller to open and focus. The rank in the list counts from 0: the first row
    /// shows 1, icon rank_18 and 4200 medals, the tenth shows 10, rank_09 and 1410. More than
    /// eighteen names would run past the icon numbers. The third row gets the marked card, and the
    /// last list has no rows, so its sentence is drawn.
    /// </summary>
    private Component Inputs(out Dropdown choice, out CustomInputField field) =>
        Box(
                Backdrop(),
                Row(
                        Panel(
                                Section(
                                    Say("TABS AND TOGGLES"),
                                    Tabs(_ => { }, Say("Resources"), Say("Defence"), Say("Army"), Say("Goods")),
                                    Row(
                                        Chip(null, Icon("tanktype_01_highcolor", 28), Label(Say("Light"))).Chosen(),
                                        Chip(null, Icon("tanktype_02_highcolor", 28), Label(Say("Medium"))),
                                        Chip(null, Icon("tanktype_03_highcolor", 28), Label(Say("Heavy"))),
                                        Chip(null, Icon("flag_02", 36)).Chosen(),
                                        Chip(null, Icon("flag_05", 36))
                                    ),
                                    Row(
                                            Checkbox(Say("Cut-ins")).Chosen(),
                                            Checkbox(Say("Notices")),
                                            Row(Radio(Say("Newest")).Chosen(), Radio(Say("Power"))).Gap(20).Exclusive()
                                        )
                                        .Gap(20),
                                    ListRow(
                                        Icon("music"),
                                        Label(Say("Music")).Width(90),
                                        SliderBar().Set(slider => slider.Value = 0.7f).Grow(),
                                        SwitchToggle().Chosen()
                                    ),
                                    ListRow(
                                        Icon("voice"),
                                        Label(Say("Voices")).Width(90),
                                        SliderBar().Set(slider => slider.Value = 0.25f).Grow(),
                                        SwitchToggle()
                                    )
                                ),
                                Section(
                                    Say("FIELDS"),
                                    Row(
                                        field = TextField().Grow().Set(own => own.Text = "Iron Foxes"),
                                        TextField(Say("Alliance name")).Grow()
                                    ),
                                    TextArea()
                                        .Height(96)
                                        .Set(own =>
                                            own.Text =
                                                "We attack at dawn and take tea at four. New commanders are welcome; bring your own tanks."
                                        ),
                                    Row(
                                        Choice()
                                            .Grow()
                                            .Set(own =>
                                                own.AddOptions(["Play every day", "Play at leisure", "Play to win"])
                                            ),
                                        choice = Choice()
                                            .Grow()
                                            .Set(own => own.AddOptions(["Anyone may join", "By approval"]))
                                    )
                                )
                            )
                            .Gap(16)
                            .Grow(),
                        Panel(
                                Section(Say("LISTS")),
                                ScrollList(
                                        null,
                                        [
                                            .. Tanks.Select(
                                                (name, rank) =>
                                                    ListRow(
                                                            Number().Args(rank + 1).FontSize(22).Width(24).Centered(),
                                                            Icon($"rank_{18 - rank:00}", 40),
                                                            Column(
                                                                    Label(Say($"Commander {name}")).Bold(),
                                                                    Caption(Say("Iron Foxes"))
                                                                )
                                                                .Gap(0)
                                                                .Grow(),
                                                            Amount("medal", Number().Args(4200 - rank * 310)),
                                                            SecondaryButton("Visit", Nothing).Small()
                                                        )
                                                        .On(rank == 2 ? Plates.MarkedCard : Plates.Card)
                                            ),
                                        ]
                                    )
                                    .Grow(),
                                ScrollList(Say("No one has attacked your base yet.")).Height(120)
                            )
                            .Gap(12)
                            .Grow()
                    )
                    .Items(Align.Stretch)
                    .Gap(16)
                    .Fill(16)
            )
            .Fill();

    /// <summary>
    /// A full screen with a header, a picture beside a panel of figures, and a row of cards.
    /// "Colossus" stands in the picture, in the heading and in the test that picks the chosen card,
    /// so the three must be changed together. The card is chosen without notifying, which sets its
    /// look and runs no listeners.
    /// </summary>
    private Component Hangar() =>
        FullScreen(
            "Hangar",
            HeaderBar(
                BackButton(Nothing),
                Heading(Say("Hangar")),
                Wallet("gold", Number().Args(284500)),
                Wallet("oil", Number().Args(48200)),
                Wallet("metal", Number().Args(9600)),
                Wallet("rarestone", Number().Args(120)),
                IconButton(Symbols.Help, Nothing)
            ),
            Row(
                    Picture(Thumbnail("Colossus")).Grow(),
                    GlassPanel(
                            Row(Icon("flag_03", 42), Heading(Say("Colossus")).Grow(), Stars(4, 22)),
                            Caption(Say("Heavy tank, tier 4")),
                            Divider(),
                            Stat("power", "Power", 840),
                            Stat("armour", "Armour", 920),
                            Stat("speed", "Speed", 260),
                            Stat("range", "Range", 540),
                            Spacer(),
                            Row(DangerButton(Say("Scrap"), Nothing).Grow(), PrimaryButton(Say("Paint"), Nothing).Grow())
                        )
                        .Pad(16)
                        .Width(400)
                )
                .Items(Align.Stretch),
            BottomBar(
                ScrollRow(
                        null,
                        [
                            .. Tanks.Select(name =>
                                Card(
                                        Picture(Thumbnail(name)).Size(96, 84),
                                        Caption(Say(name)).Bold().Tinted(Theme.Paper).Centered()
                                    )
                                    .Gap(0)
                                    .Pad(8, 6)
                                    .Choosable()
                                    .Set(cell => cell.SetIsOnWithoutNotify(name == "Colossus"))
                            ),
                        ]
                    )
                    .Height(144)
                    .Grow(),
                TileButton("sort", Say("Power"), Nothing, Tone.Secondary)
            )
        );

    /// <summary>
    /// A tall dialog with tabs, a scrolling list and a footer. The progress values cover an empty
    /// bar, several partial ones and a full one; only the first mission, at 1, gets the button to
    /// claim, and the others get the one to go.
    /// </summary>
    private Component Missions() =>
        Dialog(
            DialogSize.Tall,
            Heading(Say("Missions")),
            CloseButton(Nothing),
            Column(
                    TabBar(
                        Tab(Say("Daily")).Chosen(),
                        Tab(Say("Campaign")).Holding(Badge(Number().Args(2))),
                        Tab(Say("Event"))
                    ),
                    ScrollList(
                            null,
                            Mission("attack", "Win three battles", 1, "gold", 5000),
                            Mission("collect", "Collect 20,000 oil", 0.65f, "metal", 800),
                            Mission("upgrade", "Upgrade a building", 0, "rarestone", 10),
                            Mission("scout", "Scout an officer", 0.5f, "oil", 12000),
                            Mission("research", "Research a tank", 0.2f, "gold", 2500),
                            Mission("factory", "Build five tanks", 0.4f, "oil", 3000)
                        )
                        .Grow()
                )
                .Gap(12),
            Caption(Say("New missions in 6 h 12 min")).Grow(),
            SecondaryButton(DialogText.Close, Nothing),
            PrimaryButton(Say("Claim all"), Nothing)
        );

    /// <summary>
    /// Imitates the display over the base with fixed figures. The buttons for "Attack", "Shop" and
    /// "Decks" use their texts without Say, because the page of controls has already worded them,
    /// so that page has to be shown first.
    /// </summary>
    private Component Hud()
    {
        var holdings = ResourceGauge.Build(gauges => Column(gauges).Items(Align.End).At(Anchor.TopRight, 16, 16));
        // Switched off before the page is shown, so the gauges keep the figures given by hand
        // below and do not start from the user cache.
        holdings.AutoStartCache = false;
        // The amounts are chosen against their maxima to give bars of different lengths: gold at
        // about 71 percent, oil at about 12 and metal at 96.
        holdings.SetValues(
            new UserStruct
            {
                Resource = new()
                {
                    Gold = 284500,
                    Oil = 48200,
                    Metal = 9600,
                },
                ResourceMax = new()
                {
                    Gold = 400000,
                    Oil = 400000,
                    Metal = 10000,
                },
                Gift = new() { Cake = 12 },
                GiftMax = 40,
                Ring = 2,
            }
        );
        // The box fills the screen and its parts are pinned to corners, edges or the centre with
        // offsets, so they do not push one another aside. A part that grows can run into its
        // neighbour, which only the picture will show.
        return Box(
                Backdrop("Title"),
                holdings,
                GlassPanel(
                        Row(
                            Icon("rank_10", 56),
                            Column(
                                    Subheading(Say("Commander Pike")),
                                    Filled(
                                        Bar(
                                            Theme.Sky,
                                            18,
                                            Caption(Say("Level 12")).Bold().Tinted(Theme.Paper).Outlined()
                                        ),
                                        0.6f
                                    )
                                )
                                .Gap(2)
                        )
                    )
                    .At(Anchor.TopLeft, 16, 16),
                Row(Wallet("engineer", Label(Say("1 / 3")).Bold()), Wallet("shield", Label(Say("11 h 40 min")).Bold()))
                    .Gap(20)
                    .At(Anchor.Top, 0, 20),
                Balloon(-300, balloon => balloon.SetResourceIconByName("Gold")),
                Balloon(-170, balloon => balloon.SetResourceIconByName("Gold", "Oil", "Metal")),
                Balloon(-40, balloon => balloon.SetCompleteIcon()),
                Balloon(60, balloon => balloon.SetMaxText()),
                Filled(
                    Bar(Theme.Go, 11, Label(Say("12 min 5 s")).Bold().Outlined().At(Anchor.Bottom, 0, 12))
                        .Width(64)
                        .At(Anchor.Center, 200, -90),
                    0.6f
                ),
                TileButton("attack", "Attack", Nothing, Tone.Primary, 128).At(Anchor.BottomLeft, 16, 16),
                Row(
                        TileButton("shop", "Shop", Nothing).Holding(Badge(Number().Args(3))),
                        TileButton("deck", "Decks", Nothing),
                        TileButton("menu", Say("Menu"), Nothing)
                    )
                    .Gap(12)
                    .At(Anchor.BottomRight, 16, 16)
            )
            .Fill();
    }

    /// <summary>
    /// Places a balloon from the bundled template on the page at a given x. The height is fixed, so
    /// the balloons stand in one line and callers only have to keep them apart sideways.
    /// </summary>
    private Component Balloon(float x, Action<IconBalloon> fill)
    {
        // The clone is dormant, which leaves time to strip and fill it before it goes on show.
        var balloon = Bundled.Template(IconBalloon.AssetName).CloneDormant().GetComponent<IconBalloon>()!;
        // This component and the scaler below are removed so that neither acts on the balloon
        // later; its place on the flat page comes from At alone.
        balloon.Billboard.DestroyNow();
        balloon.GetComponent<IconScaler>()!.DestroyNow();
        // The caller's action picks the icon or text first, and the filled balloon is then
        // anchored.
        return balloon.Set(fill).At(Anchor.Center, x, -150);
    }

    /// <summary>
    /// Builds one mission row. Progress runs from 0 to 1 and fills the bar directly; anything below
    /// 1, such as 0.65, gets the small button to go, and 1 gets the one to claim. Wording "Go"
    /// again for each row does no harm, as it stores the same text under the same id.
    /// </summary>
    private Component Mission(string icon, string title, float progress, string reward, int amount) =>
        ListRow(
                Icon(icon, 48),
                Column(Label(Say(title)).Bold(), Filled(Bar(Theme.Go, 12), progress)).Gap(4).Grow(),
                Amount(reward, Number().Args(amount)).Width(104),
                progress < 1
                    ? SecondaryButton(Say("Go"), Nothing).Small()
                    : TextButton(Tone.Go, Say("Claim"), Nothing).Small()
            )
            .Gap(20)
            .Height(72);

    /// <summary>
    /// Builds one line of the tank's figures on a scale where 1000 fills the bar, so 840 gives
    /// 0.84. The divisor must stay a float: whole-number division would turn every value below 1000
    /// into 0.
    /// </summary>
    private Component Stat(string icon, string name, int value) =>
        Row(
                Icon(icon, 28),
                Label(Say(name)).Muted().Width(80),
                Filled(Bar(Theme.Brass, 12), value / 1000f).Grow(),
                Number().Args(value).RightAligned().Width(48)
            )
            .Height(40);

    /// <summary>
    /// The tuple assigns from left to right, so animation is off before the value is set and the
    /// bar stands at its value at once. In the other order a picture might catch the bar while it
    /// is still moving.
    /// </summary>
    private static Gauge Filled(Gauge gauge, float value) =>
        gauge.Set(own => (own.PlayAnim, own.Value) = (false, value));

    /// <summary>
    /// Turns a display name into an asset path: "Colossus" gives the bundle
    /// tanks-colossus-thumbnail, and the first path in its manifest is used without its base. The
    /// name must be one whose bundle the stage was given; a manifest without paths makes First
    /// throw.
    /// </summary>
    private static string Thumbnail(string tank) =>
        AssetBundleService
            .Instance.GetManifest($"tanks-{tank.ToLowerInvariant()}-thumbnail")!
            .AssetPaths.Select(AssetBundleHelper.RemoveBasePath)
            .First();

    /// <summary>
    /// Takes one page from content to picture. The content is already built when this is called,
    /// while the action waits until the content is on the stage.
    /// </summary>
    private void Page(Component content, Action? act = null)
    {
        var canvas = stage.Show(content);
        act?.Invoke();
        // Lets fades, popups and layout settle after the action, so that the picture shows them at
        // rest.
        stage.Pass(0.6f);
        pages.Add(Pictures.Draw());
        // Read while the page is still on show, because the labels go away with the canvas. A
        // label counts once whether it overflows, lacks its wording or both, and its text is what
        // the failed assertion prints.
        flaws.AddRange(
            Sight
                .Labels.Where(label => label.IsOverflowing || Sight.IsMissingText(label.Text))
                .Select(label => label.Text)
        );
        // Clears the page so that it does not appear behind the next one, and so that a later
        // search for "Canvas" does not find this one.
        canvas.SceneObject.DestroyNow();
    }

    /// <summary>
    /// Lays the pictures out in two columns, left to right and then down, and writes them as one
    /// PNG.
    /// </summary>
    private void SaveSheet()
    {
        // Adding one before halving rounds the rows up: six pages need 3 rows, and five would need
        // 3 as well, with the last cell left empty.
        using var sheet = new SKBitmap(2 * Screen.Width, (pages.Count + 1) / 2 * Screen.Height);
        // Drawing on this canvas writes into the bitmap, which is why the bitmap is what gets
        // encoded at the end.
        using var canvas = new SKCanvas(sheet);
        foreach (var (index, png) in pages.Index())
        {
            using var page = SKImage.FromEncodedData(png);
            // The remainder gives the column and the quotient the row, so index 3 lands in the
            // second column of the second row. Pages are drawn at their own size and fit the grid
            // only when they are as large as the screen.
            canvas.DrawImage(page, index % 2 * Screen.Width, index / 2 * Screen.Height, SKSamplingOptions.Default);
        }
        // File.Create does not make missing folders, and this call does nothing when they exist.
        Directory.CreateDirectory(Repository.PathOf("artifacts", "sheets"));
        // Replaces the sheet of an earlier run.
        using var file = File.Create(Repository.PathOf("artifacts", "sheets", "kit.png"));
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}

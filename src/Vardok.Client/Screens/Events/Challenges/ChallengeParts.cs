using System.Globalization;

namespace Vardok.Client.View.Events.Challenges;

/// <summary>The pieces that the challenges' screens are built of.</summary>
public static class ChallengeParts
{
    public const int Digits = 3;

    /// <summary>The tank that stands for a tank prize, where no picture of the tank itself is loaded.</summary>
    public const string TankPicture = "VardokType/tanks_illust_02_highcolor.png";

    public static (string Icon, string TextId) KindLook(EventMissionType kind) =>
        kind switch
        {
            EventMissionType.DestoryHeadquarter => ("headquarters", "EventLabel030"),
            EventMissionType.DestoryBuilding => ("build", "EventLabel031"),
            EventMissionType.Win => ("attack", "EventLabel032"),
            _ => ("star", "EventLabel033"),
        };

    /// <summary>A row of stencil digits, the most significant first.</summary>
    public static RectTransform DigitRow(float size, out ImageSelector[] places, int count = Digits)
    {
        var pictures = Enumerable.Range(0, count).Select(_ => Picture().Size(size * 0.8f, size)).ToArray();
        places =
        [
            .. pictures.Select(picture =>
                ImageSelector.AddTo(
                    picture.SceneObject,
                    [
                        .. Enumerable
                            .Range(0, 10)
                            .Select(digit => new ImageSelector.SpritePair(
                                digit.ToString(CultureInfo.InvariantCulture),
                                Bundled.Sprite(PathHelper.IconTexturePath($"digit_{digit}"))
                            )),
                    ]
                )
            ),
        ];
        return Row(pictures).Gap(2).Named("Digits");
    }

    /// <summary>A number in stencil digits, which shows only the places it needs.</summary>
    public static ImageValue Number(float size, int places, out RectTransform row)
    {
        row = DigitRow(size, out var digits, places);
        return ImageValue.AddTo(row.SceneObject, [.. digits.Reverse()]);
    }

    /// <summary>Sets digit pictures from a padded count; a count wider than the row shows nines.</summary>
    public static void ShowDigits(ImageSelector[] places, string digits)
    {
        var isWide = digits.Length > places.Length;
        for (var place = 0; place < places.Length; place++)
            places[place].SelectedIndex = isWide ? 9 : digits[place] - '0';
    }

    /// <summary>A prize's quantity, with thousands separated.</summary>
    public static string Amount(int quantity) => quantity.ToString("N0", CultureInfo.InvariantCulture);

    public static string Padded(int count, int width) =>
        count.ToString(CultureInfo.InvariantCulture).PadLeft(width, '0');

    /// <summary>The kind's emblem and name.</summary>
    public static RectTransform KindHeader(EventMissionType kind, Color accent)
    {
        var (icon, textId) = KindLook(kind);
        return Row(
                Box(Icon(icon, 34).At(Anchor.Center)).On(Plates.Disc).Tinted(accent).Size(46),
                Label(textId).Bold().Grow()
            )
            .Gap(10)
            .Items(Align.Center)
            .Named("Kind");
    }

    /// <summary>The stamp over a climbed ladder.</summary>
    public static RectTransform CompleteStamp(string textId = "EventLabel037") =>
        Row(Icon("check", 28), Label(textId).Bold().Tinted(Theme.Ink))
            .On(Plates.Rounded)
            .Tinted(Theme.Go)
            .Pad(12, 4)
            .Gap(6)
            .Items(Align.Center)
            .Turned(-8)
            .Named("Complete");

    /// <summary>Loads a prize's picture from the index only; a picture that the index lacks leaves the place empty.</summary>
    public static void ShowPrizeIcon(
        CachedBehaviour owner,
        Image image,
        string? icon,
        bool force,
        Action? onLoaded = null
    ) => owner.StartRoutine(EventAssets.LoadIcon(image, icon, force, onLoaded));

    /// <summary>
    /// The well that shows a won prize under a sparkle: the item's picture, or the tank's in its place for a tank.
    /// </summary>
    public static RectTransform PrizeWell(Color accent, out SceneObject tank, out SceneObject item, out Image icon)
    {
        var sparkle = ScreenParticles(
                "Sparkle",
                new ParticleStyle
                {
                    Rate = 10,
                    Loop = true,
                    Duration = 2,
                    Lifetime = (0.6f, 1.2f),
                    Area = new Vector3(260, 120, 0),
                    Speed = (10, 40),
                    Size = (6, 14),
                    Shape = ParticleShape.Star,
                    Palette = [Theme.Brass, Theme.Paper, accent],
                    AlphaOverLife = [0, 1, 0],
                }
            )
            .At(Anchor.Center);
        return Box(
                sparkle,
                Box(icon = Picture().Size(112).At(Anchor.Center)).Fill().As(out item),
                Picture(TankPicture).Size(240, 150).At(Anchor.Center).Hidden().As(out tank)
            )
            .On(Plates.Well)
            .Size(300, 170);
    }
}

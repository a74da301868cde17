namespace Vardok.Client.View;

/// <summary>The stars of one match battle attack, lit up to its count.</summary>
public static class MatchBattleStars
{
    public static ImageToggle Star(float size)
    {
        var star = Icon("star_empty", size);
        return ImageToggle.AddTo(
            star.SceneObject,
            Bundled.Sprite(PathHelper.IconTexturePath("star")),
            star.Sprite,
            isOn: false
        );
    }

    public static void Light(ImageToggle[] stars, int count)
    {
        for (var i = 0; i < stars.Length; i++)
            stars[i].IsOn = i < count;
    }
}

using SkiaSharp;
using Vardok.Content.Pictures;

namespace Vardok.Content.Portraits;

/// <summary>Stacks an officer's parts, back to front, into a portrait.</summary>
public sealed class Bust(ArtLibrary art, OfficerLook look)
{
    /// <summary>The canvas that every part is drawn on.</summary>
    public static readonly SKSize Size = new(600, 750);

    public static readonly SKRect Head = SKRect.Create(130, 84, 340, 340);

    private const float BroadShoulders = 1.13f;
    private const float HeadDrop = 13;

    private static readonly SKRect EyeArea = new(212, 212, 388, 282);
    private static readonly SKRect MouthArea = new(268, 308, 332, 354);
    private static readonly SKPoint Neck = new(300, 370);
    private static readonly SKPoint FringeShadow = new(3, 11);

    public void Draw(SKCanvas canvas, Pose pose)
    {
        OnBody(canvas, () => DrawIfAny(canvas, "cloak", look["Outfit"]));
        OnHead(canvas, pose, () => DrawPart(canvas, "hair", look["Hair"]));
        OnBody(canvas, () => DrawBody(canvas, pose));
        OnHead(canvas, pose, () => DrawHead(canvas, pose));
        OnBody(canvas, () => DrawIfAny(canvas, "forearms", pose.Arms));
    }

    /// <summary>Draws just the patch of the portrait that holds the eyes, to be laid over another pose.</summary>
    public void DrawEyes(SKCanvas canvas, Pose pose) => DrawPatch(canvas, pose, EyeArea);

    /// <summary>Draws just the patch of the portrait that holds the mouth, to be laid over another pose.</summary>
    public void DrawMouth(SKCanvas canvas, Pose pose) => DrawPatch(canvas, pose, MouthArea);

    private void DrawPatch(SKCanvas canvas, Pose pose, SKRect area)
    {
        SKMatrix upright = canvas.TotalMatrix;
        SeatHead(canvas, pose);
        canvas.ClipRect(area);
        canvas.SetMatrix(upright);
        Draw(canvas, pose);
    }

    private void DrawBody(SKCanvas canvas, Pose pose)
    {
        DrawPart(canvas, "arms", pose.Arms);
        DrawPart(canvas, "body", look["Body"]);
        DrawPart(canvas, "outfit", look["Outfit"]);
        if (pose.Battered)
        {
            DrawPart(canvas, "wear", "torn");
        }
    }

    private void DrawHead(SKCanvas canvas, Pose pose)
    {
        DrawIfAny(canvas, "tresses", look["Hair"]);
        DrawFace(canvas);
        DrawPart(canvas, "eyes", pose.Eyes);
        DrawPart(canvas, "mouth", pose.Mouth);
        foreach (string detail in pose.Battered ? ["soot", .. look.Details] : look.Details)
        {
            DrawPart(canvas, "detail", detail);
        }

        DrawPart(canvas, "fringe", look["Fringe"]);
        DrawPart(canvas, "brows", pose.Brows);
        if (look["Headgear"] != "")
        {
            DrawPart(canvas, "headgear", look["Headgear"]);
        }
    }

    /// <summary>The bare face with the shadows that hair and hat cast on it.</summary>
    private void DrawFace(SKCanvas canvas)
    {
        using SKColorFilter shade = SKColorFilter.CreateBlendMode(look.SkinShade, SKBlendMode.SrcIn);
        using var shadow = new SKPaint { ColorFilter = shade, BlendMode = SKBlendMode.SrcATop };
        canvas.SaveLayer(Head, null);
        DrawPart(canvas, "face", look["Face"]);
        canvas.Translate(FringeShadow);
        canvas.SaveLayer(shadow);
        DrawPart(canvas, "fringe", look["Fringe"]);
        DrawIfAny(canvas, "headgear", look["Headgear"]);
        canvas.Restore();
        canvas.Restore();
    }

    private static void OnHead(SKCanvas canvas, Pose pose, Action draw)
    {
        canvas.Save();
        SeatHead(canvas, pose);
        draw();
        canvas.Restore();
    }

    private static void SeatHead(SKCanvas canvas, Pose pose)
    {
        canvas.Translate(0, HeadDrop);
        canvas.RotateDegrees(pose.Tilt, Neck.X, Neck.Y);
    }

    private void OnBody(SKCanvas canvas, Action draw)
    {
        canvas.Save();
        canvas.Scale(look["Body"] == "broad" ? BroadShoulders : 1, 1, Neck.X, Neck.Y);
        draw();
        canvas.Restore();
    }

    private void DrawPart(SKCanvas canvas, string layer, string name) =>
        canvas.DrawPicture(art.Get($"officers/{layer}/{name}", look.Palette));

    /// <summary>Some choices bring a second layer of the same name, such as the plaits that hang in front of the coat.</summary>
    private void DrawIfAny(SKCanvas canvas, string layer, string name)
    {
        if (art.Has($"officers/{layer}/{name}"))
        {
            DrawPart(canvas, layer, name);
        }
    }
}

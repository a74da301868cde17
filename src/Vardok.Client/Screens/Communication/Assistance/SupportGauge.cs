namespace Vardok.Client.View.Communication;

/// <summary>The three segments that show how much support a request has reached.</summary>
public static class SupportGauge
{
    public const int Segments = 3;

    public static RectTransform Build(out SceneObject[] segments)
    {
        var lit = Enumerable.Range(0, Segments).Select(_ => Solid(Theme.Brass).Fill(2)).ToArray();
        segments = [.. lit.Select(segment => segment.SceneObject)];
        return Row([.. lit.Select(segment => Box(segment).On(Plates.Well).Size(36, 14))]).Gap(3).Named("SupportGauge");
    }

    /// <summary>An unknown level leaves the gauge as it was.</summary>
    public static void Draw(SceneObject[] segments, SupportStatus status)
    {
        if (status is < SupportStatus.No or > SupportStatus.Large)
            return;
        for (var i = 0; i < segments.Length; i++)
            segments[i].SetActive(i < (int)status);
    }
}

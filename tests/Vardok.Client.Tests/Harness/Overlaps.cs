namespace Vardok.Client.Tests;

/// <summary>
/// What stands over what in a way that hides something from the player: a label or balloon of the map under the
/// screen's display, or a band under a dialog.
/// </summary>
public static class Overlaps
{
    /// <summary>Pixels of overlap that the eye does not see, such as an outline touching a panel's shadow.</summary>
    private const float Touch = 2;

    public static IEnumerable<string> Find() => UnderTheDisplay().Concat(BandsUnderDialogs());

    private static IEnumerable<string> UnderTheDisplay()
    {
        foreach (
            var canvas in Scenes
                .FindComponents<Canvas>()
                .Where(canvas => canvas is { InWorld: true, IsActiveAndEnabled: true })
        )
        {
            var area = HudArea.Over(canvas.Transform);
            if (area.Count == 0)
                continue;
            foreach (var floating in canvas.GetComponentsInChildren<Billboard>())
                if (
                    floating.CardinalTransform != null
                    && HudArea.DrawnRectOf(floating.Transform) is { } drawn
                    && area.Any(part => part.Overlaps(drawn.Inflate(-Touch)))
                )
                    yield return $"{Hands.PathOf(floating.Transform)} lies under the display of its screen, at {drawn}";
        }
    }

    private static IEnumerable<string> BandsUnderDialogs()
    {
        var dialogs = Scenes.FindComponents<PopupMiddle>().Where(dialog => dialog.IsActiveAndEnabled).ToList();
        foreach (var band in Scenes.FindComponents<PopupBlackBand>().Where(band => band.IsActiveAndEnabled))
        foreach (var dialog in dialogs)
            if (
                SortOf(dialog.Transform).CompareTo(SortOf(band.Transform)) > 0
                && HudArea.DrawnRectOf(band.Transform) is { } seen
                && Window(dialog) is { } window
                && window.Overlaps(seen.Inflate(-Touch))
            )
                yield return $"the band {Hands.PathOf(band.Transform)} lies under the dialog {Hands.PathOf(dialog.Transform)}";
    }

    private static Rect? Window(PopupMiddle dialog) =>
        dialog
            .Transform.Children.Where(part =>
                part.GetComponent<PopupBackground>() is null && part.SceneObject.ActiveSelf
            )
            .Select(part => HudArea.DrawnRectOf(part))
            .FirstOrDefault(rect => rect is not null);

    /// <summary>The place in the drawing order of the canvas that draws the part.</summary>
    private static (int Layer, int Order) SortOf(Transform part)
    {
        Canvas? found = null;
        for (var at = part; at is not null; at = at.Parent)
            if (at.GetComponent<Canvas>() is { } canvas)
            {
                found = canvas;
                if (canvas.OverrideSorting)
                    break;
            }
        return found is null ? (0, 0) : ((int)found.SortingLayer, found.SortingOrder);
    }
}

namespace Vardok.Client;

/// <summary>The scripted moves of the camera rig.</summary>
public static class CameraHelper
{
    /// <summary>Moves the pivot and the eye's distance together, and gives the place where the eye will arrive.</summary>
    /// <param name="focal">Whether <paramref name="dist"/> is the width of the view rather than a distance.</param>
    public static Vector3 Dolly(
        Vector3 position,
        float dist,
        float second,
        bool focal = true,
        Ease easing = Ease.Linear
    )
    {
        var rig = CameraService.Instance;
        var eye = rig.CameraTransform.LocalPosition.Normalized * (focal ? rig.FocalLength(dist) : dist);
        Tween.Move(rig.LookAt, position, second, easing);
        Tween.Move(rig.CameraTransform, eye, second, easing);
        return position + eye;
    }

    /// <summary>How much farther the eye must stand in a window narrower than 16:9 to see as wide a strip of ground.</summary>
    private static float WidthKeeping() =>
        MathF.Max(1, Screen.Height * Screen.Reference.X / (Screen.Width * Screen.Reference.Y));

    /// <summary>Shows the map from afar and then closes in on a point of it, with all input off meanwhile.</summary>
    /// <param name="focus">The ground the view comes to rest on; the map's middle by default.</param>
    /// <param name="reach">Where between the nearest and the farthest distance the eye comes to rest.</param>
    public static IEnumerator Zoom(float zoom = 1, Vector3 focus = default, float reach = 0.5f)
    {
        var map = Scenes.FindComponent<MapUI>()!;
        var receivers = Array.FindAll(Scenes.FindComponents<Raycaster>(), raycaster => raycaster.Enabled);
        Array.ForEach(receivers, raycaster => raycaster.Enabled = false);
        try
        {
            map.SetZoomDistance(zoom);
            yield return Wait.Seconds(0.2f);
            var distance = float.Lerp(map.CameraNearDist, map.CameraFarDist, reach) * WidthKeeping();
            Dolly(focus, distance, 1, focal: false, Ease.InOutQuint);
            yield return Wait.Seconds(1.2f);
        }
        finally
        {
            foreach (var raycaster in receivers.Where(raycaster => raycaster != null))
                raycaster.Enabled = true;
        }
    }
}

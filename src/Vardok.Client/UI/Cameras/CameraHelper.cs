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

    /// <summary>Shows the map from afar and then closes in on its middle, with all input off meanwhile.</summary>
    public static IEnumerator Zoom(float zoom = 1)
    {
        var map = Scenes.FindComponent<MapUI>()!;
        var receivers = Array.FindAll(Scenes.FindComponents<Raycaster>(), raycaster => raycaster.Enabled);
        Array.ForEach(receivers, raycaster => raycaster.Enabled = false);
        try
        {
            map.SetZoomDistance(zoom);
            yield return Wait.Seconds(0.2f);
            Dolly(Vector3.Zero, (map.CameraFarDist + map.CameraNearDist) / 2, 1, focal: false, Ease.InOutQuint);
            yield return Wait.Seconds(1.2f);
        }
        finally
        {
            foreach (var raycaster in receivers.Where(raycaster => raycaster != null))
                raycaster.Enabled = true;
        }
    }
}

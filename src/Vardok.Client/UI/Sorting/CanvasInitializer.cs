namespace Vardok.Client;

/// <summary>Gives each canvas below it the rig's camera that is on the canvas's layer.</summary>
public sealed class CanvasInitializer : CachedBehaviour
{
    public void Apply()
    {
        if (!IsAlive || !Engine.Valid)
            return;

        var cameras = CameraService.Instance.CameraList;
        foreach (var canvas in GetComponentsInChildren<Canvas>(includeInactive: true))
            canvas.Camera =
                Array.Find(cameras, camera => camera.SceneObject.Layer == canvas.SceneObject.Layer) ?? canvas.Camera;
    }

    protected override void OnFirstFrame() => Apply();
}

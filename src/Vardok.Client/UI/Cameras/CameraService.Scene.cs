/*
 * Assembles the camera rig in code: a root with the service, a LookAt pivot below it, and an Eye
 * below the pivot that carries four world cameras. These share one viewpoint and lens and differ
 * in layer and depth. CameraHelper.Dolly moves the pivot and the Eye, while the UI camera hangs
 * from the root and stays out of those moves.
 */
namespace Vardok.Client;

public sealed partial class CameraService
{
    /// <summary>A narrow view keeps buildings at the edge of the screen from leaning.</summary>
    private const float FieldOfView = 25;

    /// <summary>
    /// Dolly normalises the eye's local position, so this direction outlasts a change of distance;
    /// the length, about 12.2, is only the starting distance.
    /// </summary>
    private static readonly Vector3 EyePosition = new(5, 10, 5);

    internal static SceneObject Build()
    {
        var root = new SceneObject(nameof(CameraService));
        var rig = root.AddComponent<CameraService>();
        rig.LookAt = new SceneObject("LookAt", root.Transform).Transform;
        rig.CameraTransform = new SceneObject("Eye", rig.LookAt).Transform;
        rig.CameraTransform.LocalPosition = EyePosition;
        // Needs the position set just before, since the rotation is worked out from it.
        rig.CameraTransform.LookAt(Vector3.Zero);

        rig.BackCamera = WorldCamera("BackCamera", LayerHelper.BackLayer, depth: 0);
        // Only the rearmost camera wipes the colour; the others clear depth alone and so draw over
        // what lies behind.
        rig.BackCamera.Clear = CameraClear.Everything;
        rig.BackCamera.Background = Theme.Ink;
        rig.MainCamera = WorldCamera("MainCamera", Layers.Default, depth: 1);
        rig.MainCamera.SceneObject.Tag = Camera.MainTag;
        rig.FrontCamera = WorldCamera("FrontCamera", LayerHelper.FrontLayer, depth: 2);
        rig.Front2Camera = WorldCamera("Front2Camera", LayerHelper.Front2Layer, depth: 3);
        // Replaces the one-layer mask that WorldCamera has set, so it must come after that call.
        rig.MainCamera.CullingMask =
            1 << Layers.Default | LayerHelper.GetAllLayerMask() | LayerHelper.GetProjectileLayerMask();

        // The screens are drawn in a pass of their own, so this camera only converts points.
        rig.UiCamera = new SceneObject("UiCamera", root.Transform) { Layer = Layers.UI }.AddComponent<Camera>();
        rig.UiCamera.Orthographic = true;
        // The size is half the visible height, so one unit matches one unit of the reference
        // height.
        rig.UiCamera.OrthographicSize = Screen.Reference.Y / 2;
        rig.UiCamera.Enabled = false;
        return root;

        Camera WorldCamera(string name, int layer, int depth) =>
            new SceneObject(name, rig.CameraTransform) { Layer = layer }.AddComponent<Camera>(camera =>
            {
                camera.Depth = depth;
                camera.CullingMask = 1 << layer;
                camera.Clear = CameraClear.Depth;
                camera.FieldOfView = FieldOfView;
                camera.Near = 0.5f;
                camera.Far = 120;
            });
    }
}

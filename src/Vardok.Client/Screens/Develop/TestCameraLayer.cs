/*
 * Ties a row of switches to the culling masks of the cameras, one bit for each layer. OnCreated
 * fills the table of cameras that CameraOf searches, and OnFirstFrame then clones the rows, reads
 * their state from the masks and binds them to SetLayerEnable.
 */
namespace Vardok.Client;

/// <summary>A switch for each of the 32 layers, showing and hiding what the cameras draw of it.</summary>
public sealed partial class TestCameraLayer : CachedBehaviour
{
    public const string AssetName = "Development/TestCameraLayer.prefab";

    private const int LayerCount = 32;

    private Transform listRoot = null!;
    private CustomToggle toggle = null!;

    [NotCloned]
    private Dictionary<string, Camera> cameraLayers = [];

    public bool GetLayerEnable(string layer) =>
        layer != "" && (CameraOf(layer).CullingMask & (1 << Layers.Define(layer))) != 0;

    public void SetLayerEnable(string layer, bool enable)
    {
        if (layer == "")
            return;
        var camera = CameraOf(layer);
        // Only this layer's bit changes. With a mask of 0110 and a bit of 0010, switching off
        // gives 0100, and switching on again gives 0110.
        var bit = 1 << Layers.Define(layer);
        camera.CullingMask = enable ? camera.CullingMask | bit : camera.CullingMask & ~bit;
    }

    public void LayerToggleUpdate(CustomToggle layerToggle) =>
        layerToggle.IsOn = GetLayerEnable(layerToggle.GetComponentInChildren<CustomText>()!.Text);

    public void OnClose() => SceneObjectHelper.Destroy(SceneObject);

    protected override void OnCreated()
    {
        base.OnCreated();
        var cameras = CameraService.Instance;
        cameraLayers = new()
        {
            ["UI"] = cameras.UiCamera,
            ["Back"] = cameras.BackCamera,
            ["Front"] = cameras.FrontCamera,
        };
    }

    protected override void OnFirstFrame()
    {
        toggle.SetActive(false);
        for (var layer = 0; layer < LayerCount; layer++)
        {
            var name = Layers.NameOf(layer);
            var row = toggle.CloneObject(listRoot);
            row.SetActive(true);
            row.GetComponentInChildren<CustomText>()!.Text = name;
            // The state is read from the mask before the handler is bound, so filling in a row
            // does not write back to the camera.
            LayerToggleUpdate(row);
            row.OnValueChanged.Bind(on => SetLayerEnable(name, on));
        }
    }

    /// <summary>
    /// A layer named in the table belongs to its own camera; any other name falls back to the main
    /// camera.
    /// </summary>
    private Camera CameraOf(string layer) =>
        cameraLayers.TryGetValue(layer, out var camera) ? camera : CameraService.Instance.MainCamera;
}

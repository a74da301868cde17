/*
 * Turns drags and scaling on the close view's board into rotation and distance of the tank's
 * holder, within fixed limits. Wire comes first and keeps the camera's starting rotation;
 * OnFirstFrame then takes the holder as both the thing turned and the thing moved, and saves its
 * pose. Moves pass through CalcEulerAngle into Rotate, and ResetBack restores the saved pose
 * before it switches back to the interface.
 */
namespace Vardok.Client.View;

/// <summary>Turns and zooms the collection book's tank in its close view, by drags and the wheel.</summary>
public sealed class DirectoryVardokUI : CachedBehaviour
{
    private float minLimitDist = 0.45f;
    private float maxLimitDist = 1.5f;
    /// <summary>
    /// The two angles bound the pitch after it is shifted by 180 degrees, so 100 to 190 stands for
    /// a real pitch of -80 to 10.
    /// </summary>
    private float minLimitAngle = 100;
    private float maxLimitAngle = 190;
    private float strength = 180;
    private Transform vardokModelHolder = null!;
    private Camera renderCamera = null!;
    private Transform? modelTransform;
    private Transform? lookAt;
    private Quaternion vardokLookAt = Quaternion.Identity;
    private Vector3 resetPosition;

    /// <summary>How the studio's camera was set up to look at the tank; the close view gives it back.</summary>
    private Quaternion cameraRotation = Quaternion.Identity;
    private SceneObject uiCanvas = null!;
    private SceneObject vardokRawImage = null!;
    private SceneObject vardokBackImage = null!;

    public float MinLimitDist => minLimitDist;

    public float MaxLimitDist => maxLimitDist;

    public SceneObject UiCanvas
    {
        set => uiCanvas = value;
    }

    public SceneObject VardokRawImage
    {
        set => vardokRawImage = value;
    }

    public SceneObject VardokBackImage
    {
        set => vardokBackImage = value;
    }

    /// <summary>The holder that the tank stands in, seen by the camera that renders it.</summary>
    public DirectoryVardokUI Wire(Transform holder, Camera camera)
    {
        (vardokModelHolder, renderCamera) = (holder, camera);
        cameraRotation = camera.Transform.LocalRotation;
        return this;
    }

    public void SaveDefaultLookAt()
    {
        if (lookAt is null)
            return;
        vardokLookAt = lookAt.Rotation;
        resetPosition = modelTransform!.Position;
    }

    public void ResetLookAt()
    {
        renderCamera.Transform.LocalRotation = cameraRotation;
        lookAt!.Rotation = vardokLookAt;
        modelTransform!.Position = resetPosition;
    }

    public void ResetBack()
    {
        ResetLookAt();
        uiCanvas.SetActive(true);
        vardokRawImage.SetActive(false);
        vardokBackImage.SetActive(false);
        SceneObject.SetActive(false);
    }

    public void OnScaling(float scale, Vector2 center) =>
        CameraService.Instance.SetScaleDistance(modelTransform!, scale, minLimitDist, maxLimitDist, renderCamera);

    public void OnMoveBegin(Vector2 position, Vector2 oldPosition) { }

    public void OnMoving(Vector2 position, Vector2 oldPosition) => Rotate(CalcEulerAngle(position, oldPosition));

    public void OnMoveEnd(Vector2 position, Vector2 oldPosition) => Rotate(CalcEulerAngle(position, oldPosition));

    /// <summary>
    /// The drag is divided by the camera's pixel size and multiplied by strength, so a drag across
    /// the full width gives 180 degrees of yaw, and vertical movement gives pitch.
    /// </summary>
    public Vector3 CalcEulerAngle(Vector2 position, Vector2 oldPosition)
    {
        var delta = (oldPosition - position) / renderCamera.PixelSize;
        return new Vector3(-delta.Y, -delta.X, 0) * strength;
    }

    public void Rotate(Vector3 eulerAngle)
    {
        var sum = lookAt!.EulerAngles + eulerAngle;
        // Shifting by 180 keeps the allowed range clear of the wrap at 0 and 360. A pitch of 20
        // becomes 200, is held at 190 and goes back as 10; 270 becomes 90, is held at 100 and goes
        // back as 280, which is -80.
        var pitch = Maths.Clamp(Maths.Repeat(sum.X + 180, 360), minLimitAngle, maxLimitAngle);
        lookAt.EulerAngles = new Vector3(pitch >= 180 ? pitch - 180 : pitch + 180, sum.Y, 0);
    }

    protected override void OnFirstFrame()
    {
        modelTransform = lookAt = vardokModelHolder;
        SaveDefaultLookAt();
    }

    protected override void OnDestroyed()
    {
        if (lookAt != null)
            lookAt.Rotation = Quaternion.Identity;
    }
}

namespace Vardok.Client.View;

/// <summary>Orbits the camera rig around the garage's tank: drag to turn, with a glide after, pinch or wheel to zoom, and snaps to eight bearings.</summary>
public sealed class GarageUI : CachedBehaviour
{
    /// <summary>The bearings that a snap turn lands on, largest first, so that a tie goes to the larger one.</summary>
    private static readonly int[] Steps = [360, 315, 270, 225, 180, 135, 90, 45, 0];

    /// <summary>A yaw this close to a bearing counts as standing on it.</summary>
    private const float OnStep = 0.01f;

    private const float PivotPitch = -15;

    private Vector3 cameraPosition = new(0, 0.1f, 0.5f);
    private float minLimitDist = 0.45f;
    private float maxLimitDist = 1.5f;

    /// <summary>The pivot's pitch is held between these, counted from 180 so that the range does not wrap.</summary>
    private float minLimitAngle = 100;
    private float maxLimitAngle = 190;

    /// <summary>Degrees of turn for a drag across the whole view.</summary>
    private float strength = 180;

    /// <summary>The glide after a drag, in degrees each frame.</summary>
    private Vector3 power = Vector3.Zero;

    /// <summary>Degrees a frame that the glide loses each second.</summary>
    private float deceleration = 25;

    /// <summary>Room left around the tank at the nearest zoom.</summary>
    private float minDispArea = 0.25f;
    private Vector3 front = new(0, 0.1f, 0.5f);

    /// <summary>Looking from a little to the right puts the tank beside the paint panel.</summary>
    private Vector3 right = new(0.1f, 0.1f, 0.5f);

    private Transform? cameraTransform;
    private Transform? lookAt;

    public float MinLimitDist => minLimitDist;

    public float MaxLimitDist => maxLimitDist;

    /// <summary>The glide now running, for those who watch it settle.</summary>
    public Vector3 Power => power;

    public void FrontLookAt(bool isFullScreen)
    {
        lookAt!.Position = new Vector3(0, isFullScreen ? 0.065f : 0.027f, 0);
        Place(front);
    }

    public void RightLookAt()
    {
        lookAt!.Position = new Vector3(0, 0.027f, 0);
        Place(right);
    }

    public void ReSetLookAt()
    {
        lookAt!.Position = new Vector3(0, 0.027f, 0);
        lookAt.Rotation = Quaternion.Identity;
    }

    public void OnScaling(float scale, Vector2 center) =>
        CameraService.Instance.SetScaleDistance(cameraTransform!, scale, minLimitDist, maxLimitDist);

    public void OnMoveBegin(Vector2 position, Vector2 oldPosition) => power = Vector3.Zero;

    public void OnMoving(Vector2 position, Vector2 oldPosition) => Rotate(CalcEulerAngle(position, oldPosition));

    public void OnMoveEnd(Vector2 position, Vector2 oldPosition)
    {
        power = CalcEulerAngle(position, oldPosition);
        Rotate(power);
    }

    public void OnMovingRotate(object? t)
    {
        var bearing = NearNum(lookAt!.LocalEulerAngles.Y);
        lookAt.LocalEulerAngles = new Vector3(PivotPitch, bearing > 180 ? bearing - 360 : bearing, 0);
    }

    /// <summary>The nearest bearing to a yaw off the grid; from a bearing, the next one down.</summary>
    public static int NearNum(float y)
    {
        var nearest = Steps.Min(step => MathF.Abs(step - y));
        var index = Array.FindIndex(Steps, step => MathF.Abs(step - y) == nearest);
        if (nearest > OnStep)
            return Steps[index];
        return index + 1 < Steps.Length ? Steps[index + 1] : Steps[1];
    }

    /// <summary>Dragging up raises the pitch and dragging right the yaw.</summary>
    public Vector3 CalcEulerAngle(Vector2 position, Vector2 oldPosition)
    {
        var camera = CameraService.Instance.MainCamera;
        var delta = (oldPosition - position) / camera.PixelSize;
        return new Vector3(-delta.Y, -delta.X, 0) * strength;
    }

    public void Rotate(Vector3 eulerAngle)
    {
        var sum = lookAt!.EulerAngles + eulerAngle;
        var pitch = Maths.Clamp(Maths.Repeat(sum.X + 180, 360), minLimitAngle, maxLimitAngle);
        lookAt.EulerAngles = new Vector3(pitch >= 180 ? pitch - 180 : pitch + 180, sum.Y, 0);
    }

    /// <summary>Fits the zoom range to a tank of this radius; the range keeps its width.</summary>
    public void SetCameraDist(float minValueBase)
    {
        var width = maxLimitDist - minLimitDist;
        minLimitDist = minDispArea + minValueBase;
        maxLimitDist = width + minLimitDist;
        SetUpRig();
        var camera = CameraService.Instance;
        var zoom = camera.GetZoomDistance(cameraTransform!, minLimitDist, maxLimitDist);
        camera.SetZoomDistance(cameraTransform!, zoom, minLimitDist, maxLimitDist);
    }

    protected override void OnFirstFrame() => SetUpRig();

    /// <summary>Takes the rig and puts it in front of the tank, once, whether the first model or the first frame comes first.</summary>
    private void SetUpRig()
    {
        if (cameraTransform is not null)
            return;
        var rig = CameraService.Instance;
        (cameraTransform, lookAt) = (rig.CameraTransform, rig.LookAt);
        cameraTransform.Position = cameraPosition;
        cameraTransform.LookAt(lookAt.Position);
        FrontLookAt(false);
        lookAt.LocalEulerAngles = new Vector3(PivotPitch, -45, 0);
        cameraTransform.LocalEulerAngles = new Vector3(11, 180, 0);
    }

    protected override void OnFrame()
    {
        if (lookAt is null || power.LengthSquared() <= float.Epsilon)
            return;
        Rotate(power);
        var speed = power.Length();
        power = power / speed * MathF.Max(0, speed - deceleration * Time.Delta);
    }

    protected override void OnDestroyed()
    {
        if (lookAt != null)
            lookAt.Rotation = Quaternion.Identity;
    }

    /// <summary>Moves the eye and levels it, keeping where it looks.</summary>
    private void Place(Vector3 localPosition)
    {
        var angles = cameraTransform!.LocalEulerAngles;
        cameraTransform.LocalEulerAngles = angles with { Z = 0 };
        cameraTransform.LocalPosition = localPosition;
    }
}

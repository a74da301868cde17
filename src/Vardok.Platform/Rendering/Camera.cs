namespace Vardok.Platform;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    Nothing,
    Depth,
    Everything,
}

/// <summary>Draws the world along its object's forward axis, and converts between the world and the screen.</summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => DrawList.Current.Cameras.Find(camera => camera.SceneObject.Tag == MainTag);

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    /// <summary>One bit for each layer that the camera sees.</summary>
    public int CullingMask { get; set; } = Layers.All;

    public CameraClear Clear { get; set; } = CameraClear.Everything;

    public Color Background { get; set; } = Color.Black;

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle that a perspective camera sees, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000;

    /// <summary>The texture to draw into instead of the screen.</summary>
    public Texture? Target { get; set; }

    /// <summary>Whether edges are smoothed, at the quality levels that can afford it.</summary>
    public bool AntiAliasing { get; set; } = true;

    public Lighting Lighting { get; set; } = Lighting.Daylight;

    public Vector2 PixelSize => Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>From the world to clip space, with depths from 0 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * (
            Orthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                    float.DegreesToRadians(FieldOfView),
                    Aspect,
                    Near,
                    Far
                )
        );

    /// <summary>X and Y run from 0 to 1 across the view; Z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var local = Vector3.Transform(position - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var size = ViewSizeAt(local.Z);
        return size.Y == 0 ? Vector3.Zero : new Vector3(local.X / size.X + 0.5f, local.Y / size.Y + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var across = (new Vector2(point.X, point.Y) - new Vector2(0.5f)) * ViewSizeAt(point.Z);
        return Transform.Position + Vector3.Transform(new Vector3(across, point.Z), Transform.Rotation);
    }

    /// <summary>X and Y are pixels from the bottom left; Z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => WorldToViewportPoint(position) * new Vector3(PixelSize, 1);

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(point / new Vector3(PixelSize, 1));

    /// <summary>The ray that starts on the near plane and runs through everything seen at a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var origin = ScreenToWorldPoint(new Vector3(point, Near));
        var slope = Orthographic ? Vector2.Zero : (point / PixelSize - new Vector2(0.5f)) * ViewSizeAt(1);
        return new Ray(origin, Vector3.Transform(Vector3.Normalize(new Vector3(slope, 1)), Transform.Rotation));
    }

    protected override void OnEnabled() => DrawList.Current.Cameras.Add(this);

    protected override void OnDisabled() => DrawList.Current.Cameras.Remove(this);

    private Vector2 ViewSizeAt(float distance)
    {
        var height =
            2 * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
        return new Vector2(height * Aspect, height);
    }
}

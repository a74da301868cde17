/*
 * Reports fixed camera distances of 5 and 15, whatever zoom is set.
 */
namespace Vardok.Client;

public class MapUI : CachedBehaviour
{
    public float CameraNearDist => 5;
    public float CameraFarDist => 15;

    public void SetZoomDistance(float zoom) { }
}

namespace Vardok.Client;

/// <summary>One frame of a picture timeline: the key of the picture, and the seconds from the start at which it shows.</summary>
public struct TimeKeyPair(float sec, string key)
{
    public float Sec = sec;
    public string Key = key;
}

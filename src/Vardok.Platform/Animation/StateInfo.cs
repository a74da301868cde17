namespace Vardok.Platform;

/// <summary>Where a layer of an animator stands; the normalised time grows past 1, looping or not.</summary>
public readonly record struct StateInfo(string Name, float NormalizedTime, float Length, bool IsLooping)
{
    public bool IsName(string name) => Name == name;
}

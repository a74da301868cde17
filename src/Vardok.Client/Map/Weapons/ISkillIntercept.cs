namespace Vardok.Client;

/// <summary>A defender that shoots at the aircraft which brings a skill.</summary>
public interface ISkillIntercept
{
    /// <summary>How much of each skill it lets through, by skill id.</summary>
    Dictionary<int, BuildingAntiSkillStruct> InterceptData { get; }

    /// <summary>Follows the aircraft at <paramref name="target"/> and hits it after <paramref name="sec"/> seconds.</summary>
    void InterceptStart(IEnumerator? routine, Transform target, float sec);
}

namespace Vardok.Client;

public sealed partial class BattleManager
{
    private static readonly BattleGroup[] BattleGroups = Enum.GetValues<BattleGroup>();

    [NotCloned]
    private readonly Dictionary<BattleGroup, List<IDefenseObject>> validObjectList = EmptyListPerSide();

    [NotCloned]
    private readonly Dictionary<BattleGroup, List<IDefenseObject>> validVardokTargetList = EmptyListPerSide();

    /// <summary>Everything that has taken part, the destroyed included, in order of registration.</summary>
    public List<IDefenseObject> BattleObjectList { get; } = [];

    /// <summary>Tells whether there is a battle for the object to take part in.</summary>
    public static bool RegistBattleObject(IDefenseObject? o)
    {
        if (!Exists(o) || !Valid)
            return false;

        Instance.BattleObjectList.Add(o);
        Instance.AddValidObjectList(o);
        return true;
    }

    /// <summary>Whether units may choose the object as their goal.</summary>
    public static bool IsVardokTarget(IDefenseObject o) =>
        (o.AttributeMask & (Attribute.IgnoreTarget | Attribute.Wall)) == 0;

    public void AddValidObjectList(IDefenseObject o)
    {
        if (o.Hp == 0)
            return;

        validObjectList[o.BattleGroup].Add(o);
        if (IsVardokTarget(o))
            validVardokTargetList[o.BattleGroup].Add(o);
    }

    /// <summary>Reveals a facility to the units, or hides it from them.</summary>
    public void SetVardokTarget(Facility facility, bool isTarget)
    {
        var targets = validVardokTargetList[facility.BattleGroup];
        targets.Remove(facility);
        if (isTarget)
        {
            facility.AttributeMask &= ~Attribute.IgnoreTarget;
            targets.Add(facility);
        }
        else
        {
            facility.AttributeMask |= Attribute.IgnoreTarget;
        }
    }

    /// <summary>The side's live objects: the list itself, which changes as they fall.</summary>
    public List<IDefenseObject> GetValidObjectList(BattleGroup group) => validObjectList[group];

    public List<IDefenseObject> GetValidVardokTargetList(BattleGroup group) => validVardokTargetList[group];

    private static Dictionary<BattleGroup, List<IDefenseObject>> EmptyListPerSide() =>
        BattleGroups.ToDictionary(group => group, _ => new List<IDefenseObject>());
}

namespace Vardok.Client.View.Profile;

/// <summary>The profile's search for alliances by their conditions.</summary>
public sealed class AllianceSearch : CachedBehaviour
{
    /// <summary>Opens the page of an alliance that the player picked.</summary>
    public Action<AllianceStruct>? OpenAlliance { get; set; }

    public static AllianceSearch Build() => Widget<AllianceSearch>(_ => Box().Named(nameof(AllianceSearch)));

    /// <summary>Back to conditions that every alliance meets, keeping the name.</summary>
    public void ResetConditions() { }

    public IEnumerator SetAllianceInformation()
    {
        yield break;
    }
}

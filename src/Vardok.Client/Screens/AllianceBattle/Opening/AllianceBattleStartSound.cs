namespace Vardok.Client.View;

/// <summary>The thunder of the opening scene, struck by its animation.</summary>
public sealed class AllianceBattleStartSound : CachedBehaviour
{
    public void PlaySideThunder() => Strike(SeId.Se090);

    public void PlayCenterThunder() => Strike(SeId.Se079);

    /// <summary>Each roll replaces the last and rumbles on until the next stop of all effects.</summary>
    private static void Strike(SeId thunder)
    {
        SoundService.Instance.Stop(SoundService.Group.Se);
        SoundService.Instance.PlaySe(thunder, loop: true);
    }
}

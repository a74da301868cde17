namespace Vardok.Client;

public sealed partial class BattleManager
{
    /// <summary>The director with its unit manager, for a screen to put anywhere in its tree; it must stay at the world's origin.</summary>
    /// <param name="withLog">Whether the battle can be recorded and replayed.</param>
    public static BattleManager Build(bool withLog = true)
    {
        var root = new SceneObject(nameof(BattleManager));
        var director = root.AddComponent<BattleManager>();
        director.pausable = root.AddComponent<Pausable>();
        director.BattleCutinController = root.AddComponent<BattleCutinController>();
        VardokManager.Build(root.Transform);
        if (withLog)
            director.OnBattleEnd.Bind(
                new SceneObject(nameof(ReplayManager), root.Transform).AddComponent<ReplayManager>().OnBattleEnd
            );
        return director;
    }
}

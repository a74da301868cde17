namespace Vardok.Client.View.Gacha;

/// <summary>A second copy of an officer already at hand, joined to the first.</summary>
public sealed class ResultAdd : ResultBase
{
    private SceneObject[] leftStars = [];

    public static ResultAdd Build() =>
        Widget<ResultAdd>(panel => Layout(panel, "GachaLabel002", Theme.Sky, Roses(out panel.leftStars), null));

    public override void Setup(ScoutExecStruct scoutExec)
    {
        var owned = Owned(scoutExec);
        ShowNames(owned, scoutExec);
        ShowRoses(leftStars, owned?.SynthesisLevel ?? 0);
    }

    /// <summary>One row for each synthesis level, from 1; only the row of the officer's level is shown.</summary>
    internal static RectTransform Roses(out SceneObject[] rows)
    {
        var lines = Enumerable
            .Range(1, SharedConfig.MaxCharacterSynthesisLevel)
            .Select(count =>
                Row([.. Enumerable.Range(0, count).Select(_ => Icon("rose", 40))]).Gap(0).At(Anchor.Left).Hidden()
            )
            .ToArray();
        rows = Array.ConvertAll(lines, line => line.SceneObject);
        return Box(lines).Size(300, 44);
    }

    internal static void ShowRoses(SceneObject[] rows, int level)
    {
        for (var i = 0; i < rows.Length; i++)
            rows[i].SetActive(i == level - 1);
    }
}

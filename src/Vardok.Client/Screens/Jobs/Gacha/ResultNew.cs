namespace Vardok.Client.View.Gacha;

/// <summary>An officer who joins for the first time, or who waits in the present box for a free bed.</summary>
public sealed class ResultNew : ResultBase
{
    private SceneObject presentNote = null!;

    public static ResultNew Build() =>
        Widget<ResultNew>(panel =>
            Layout(panel, "GachaLabel001", Theme.Brass, Tag("GachaLabel006", Theme.Sky).As(out panel.presentNote), null)
        );

    public override void Setup(ScoutExecStruct scoutExec)
    {
        ShowNames(scoutExec.IsSendToPresentBox ? scoutExec.ResultCharacter : Owned(scoutExec), scoutExec);
        presentNote.SetActive(scoutExec.IsSendToPresentBox);
    }
}

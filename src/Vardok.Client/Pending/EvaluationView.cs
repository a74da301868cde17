/*
 * Declares a view whose Context tells which occasion it is shown for; left unset, ShowCase is
 * DoneUpgrade.
 */
namespace Vardok.Client.View;

public sealed class EvaluationView : ViewBase
{
    public enum OpenCase
    {
        DoneUpgrade,
        GetCompleteReward,
        GetRareCharacter,
        WinMultiBattle,
    }

    public sealed class Context : ViewContext
    {
        public OpenCase ShowCase;
    }
}

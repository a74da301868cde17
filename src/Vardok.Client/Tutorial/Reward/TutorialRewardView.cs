namespace Vardok.Client.View.Tutorial;

/// <summary>The reward of the first run, shown once when its battle is over.</summary>
public sealed partial class TutorialRewardView : ViewBase
{
    private PresentIcon presentIcon = null!;
#pragma warning disable IDE0052 // The scene wires it, as the records name it, though nothing reads it.
    private CustomText description = null!;
#pragma warning restore IDE0052
    private CustomText goodsName = null!;

    [NotCloned]
    private Context? context;

    /// <summary>Shows the first of the goods; the others, if any, arrive all the same.</summary>
    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.Context as Context;
        if (context?.CompleteReward.ListData is [var goods, ..])
        {
            presentIcon.Setup(goods, textEnable: false);
            goodsName.SetTextId(goods.ItemName);
        }
        SoundService.Instance.PlaySe(SeId.Jingle003);
        yield break;
    }

    public void Close()
    {
        context?.OnClose?.Invoke();
        ViewService.Instance.RemoveView(this);
    }

    public sealed class Context : ViewContext
    {
        public PresentGoodsList CompleteReward = new();
        public Action? OnClose;
    }
}

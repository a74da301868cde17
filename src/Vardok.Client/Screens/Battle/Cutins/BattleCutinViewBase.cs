namespace Vardok.Client.View;

/// <summary>A short appearance of an officer over the battle, which removes itself when it has played.</summary>
public abstract class BattleCutinViewBase : ViewBase
{
    protected static IEnumerator LoadInto(IEnumerable<Image> images, string path) =>
        AssetBundleService.Instance.LoadAssetAsync<Sprite>(
            path,
            sprite =>
            {
                foreach (var image in images)
                    image.Sprite = sprite;
            },
            AssetBundleCacheLevel.NoCache
        );

    /// <param name="beforeRepeat">Readies the context of the development loop for its next run.</param>
    protected IEnumerator EndCheck(CutinViewContext context, Func<bool> isPlaying, Action beforeRepeat)
    {
        yield return Wait.While(isPlaying);
        ViewService.Instance.RemoveView(
            this,
            () =>
            {
                context.onEnd?.Invoke();
                if (!context.debugLoop)
                    return;
                beforeRepeat();
                ViewService.Instance.AddView(context);
            }
        );
    }

    /// <summary>What both kinds of cut-in are opened with.</summary>
    public abstract class CutinViewContext : ViewContext
    {
        public Action? onBegin;
        public Action? onEnd;

        /// <summary>Repeats the cut-in for ever, for working on its look.</summary>
        public bool debugLoop;
    }
}

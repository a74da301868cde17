/*
 * Lets the player pick an alliance emblem and returns its number through a callback. OnViewDidAdd
 * takes the current number from the context and starts filling the grid; a tapped tile sets
 * EmblemNumeber, and SetEmblem passes the result on. Closing by OnClose calls nothing back.
 */
using Vardok.Client.View.Profile;

namespace Vardok.Client.View;

/// <summary>The choice of an alliance's emblem, handed back when decided.</summary>
public sealed partial class EmblemView : ViewBase
{
    private EmblemObj emblemObj = null!;
    private Transform emblemObjGroup = null!;

    private Context? context;
    private AllianceStruct allianceInfo = new();
    private int emblemNumber = 1;
    private int prevEmblemNumber;

    /// <summary>
    /// Also fills the fallback while that is below 1: opened with 0, a tap on emblem 3 makes both
    /// numbers 3, and a later tap on 5 changes only the current one.
    /// </summary>
    public int EmblemNumeber
    {
        set
        {
            emblemNumber = value;
            if (prevEmblemNumber < 1)
                prevEmblemNumber = value;
        }
    }

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        base.OnViewDidAdd(viewLoadEvent);
        context = viewLoadEvent.GetContext<Context>();
        if (context is null)
        {
            OnClose();
            return;
        }

        allianceInfo = context.AllianceInfo ?? new();
        emblemNumber = allianceInfo != null ? context.EmblemNum : 1;
        if (prevEmblemNumber < 1)
            prevEmblemNumber = emblemNumber;
        StartRoutine(MakeAllEmblem());
    }

    public void SetEmblem()
    {
        // A number below 1 means no emblem, so the fallback goes back in its place.
        context?.SetEmblemNum?.Invoke(emblemNumber < 1 ? prevEmblemNumber : emblemNumber);
        ViewService.Instance.RemoveViewInParent(SceneObject);
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    private IEnumerator MakeAllEmblem()
    {
        // Holds the lock until the last tile has loaded, since the using spans the coroutine's
        // waits.
        using var modal = ModalService.Instance.ScopeLock();
        emblemObjGroup.DestroyChildren();
        foreach (var id in EnumHelper.GetValues<EmblemId>().Where(id => id != EmblemId.None))
        {
            var button = emblemObj.CloneObject(emblemObjGroup);
            button.SetActive(true);
            button.SetEmblem(emblemObjGroup, id, this);
            button.SelectImage = (int)id == emblemNumber;
            // Waits for each image before making the next tile, so the grid fills one by one.
            yield return button.LoadImage();
        }
    }

    public sealed class Context : ViewContext
    {
        public AllianceStruct? AllianceInfo { get; set; }

        public int EmblemNum { get; set; }

        public Action<int>? SetEmblemNum { get; set; }
    }
}

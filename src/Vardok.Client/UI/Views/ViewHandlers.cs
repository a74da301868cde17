namespace Vardok.Client;

/// <summary>Runs while the opening screen is still invisible, before its own load step.</summary>
public interface IViewDidLoadBeforeHandler
{
    IEnumerator OnViewDidLoadBefore(ViewLoadEvent viewLoadEvent);
}

/// <summary>Runs while the opening screen is still invisible, after its own load step.</summary>
public interface IViewDidLoadAfterHandler
{
    IEnumerator OnViewDidLoadAfter(ViewLoadEvent viewLoadEvent);
}

/// <summary>Called once the opening screen is visible.</summary>
public interface IViewDidAddHandler
{
    void OnViewDidAdd(ViewLoadEvent viewLoadEvent);
}

/// <summary>The last step of an opening.</summary>
public interface IViewAnimateAddHandler
{
    IEnumerator OnViewAnimateAdd();
}

/// <summary>Called on a screen that is about to be replaced.</summary>
public interface IViewWillChangeHandler
{
    void OnViewWillChange();
}

/// <summary>Called on the screen that replaced another, once the cover has cleared.</summary>
public interface IViewDidChangeHandler
{
    void OnViewDidChange();
}

/// <summary>The closing animation of the screen whose removal was asked for; all of them run side by side.</summary>
public interface IViewAnimateRemoveHandler
{
    IEnumerator OnViewAnimateRemove();
}

/// <summary>Runs on every screen that is removed or replaced, just before its scene is unloaded.</summary>
public interface IViewWillRemoveHandler
{
    IEnumerator OnViewWillRemove();
}

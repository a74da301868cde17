namespace Vardok.Client;

/// <summary>The parameters a screen is opened with; the class it is nested in names the screen.</summary>
public abstract class ViewContext
{
    public string GetViewName() =>
        GetType().DeclaringType?.Name ?? throw new InvalidOperationException($"{GetType()} is not nested in a screen.");
}

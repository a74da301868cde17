namespace Vardok.Client;

/// <summary>Gives a part its name on hover.</summary>
public static class KitHints
{
    extension<T>(T part)
        where T : Component
    {
        /// <summary>A tip that names the part while the mouse rests anywhere on it.</summary>
        public T Hinted(string? textId = null, params object[] arguments) =>
            part.Adjust((HoverHint hint) => hint.SetText(textId, arguments)).Blocking();

        public T Hinted(out HoverHint hint)
        {
            part.Hinted();
            hint = part.GetComponent<HoverHint>()!;
            return part;
        }
    }
}

namespace Vardok.Client;

/// <summary>Finds the named parts of a generated model and adds the motions that several kinds of model share.</summary>
internal static class ModelParts
{
    /// <summary>The scale of a part that is not there; zero would leave its normals undefined.</summary>
    public const float Gone = .001f;

    public static IEnumerable<Transform> Parts(this Transform model) =>
        model.Children.SelectMany(child => child.Parts().Prepend(child));

    public static IEnumerable<Transform> Parts(this Transform model, string name) =>
        model.Parts().Where(part => part.SceneObject.Name == name);

    public static Transform Part(this Transform model, string name) => model.Parts(name).First();

    /// <summary>Kicks the gun's tube back; the barrel and the muzzle, which the battle reads, stay where they are.</summary>
    public static Clip Recoil(this Transform model, float distance)
    {
        var clip = new Clip();
        foreach (var tube in model.Parts("recoil"))
            clip.Move(tube, Ease.OutQuad, (0, Vector3.Zero), (.05f, new(0, 0, -distance)), (.4f, Vector3.Zero));
        return clip;
    }
}

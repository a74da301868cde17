namespace Vardok.Platform;

/// <summary>
/// Marks a method <c>static void Finish(SceneObject root, string argument)</c> that adds what is code, such as
/// animators, particles and scripts, to the models that name it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FinishesModelAttribute(string name) : Attribute
{
    public string Name => name;
}

/*
 * Draws a wall as its own post plus up to two joints, which reach towards the walls on its X-minus
 * and Y-minus sides. A relink through Link calls CreateModel, which loads or destroys the three
 * models to match the hit points and links of that moment. The joints have holders of their own,
 * made in OnCreated, and a routine places each joint once the post has loaded.
 */
namespace Vardok.Client;

/// <summary>A wall post, with a joint to each wall on its minus sides, so that every joint is drawn once.</summary>
public sealed class WallFacility : Fortification
{
    private const int PostOption = 1;
    private const int JointXOption = 2;
    private const int JointYOption = 3;

    private ModelObject linkX = null!;
    private ModelObject linkY = null!;

    public override bool IsModelLoaded =>
        Model.IsModelLoaded && (!HasJointX || linkX.IsModelLoaded) && (!HasJointY || linkY.IsModelLoaded);

    public override MeshRenderer[] MeshRenderers =>
        [.. Model.MeshRenderers, .. linkX.MeshRenderers, .. linkY.MeshRenderers];

    /// <summary>
    /// A gate can be linked here too, but as it is no WallFacility, no joint is drawn towards it.
    /// </summary>
    private bool HasJointX => Link[MapDefine.Around.XMinus]?.Building is WallFacility;

    private bool HasJointY => Link[MapDefine.Around.YMinus]?.Building is WallFacility;

    public override void CreateModel()
    {
        Show(Model, PostOption, Hp != 0);
        Show(linkX, JointXOption, HasJointX);
        Show(linkY, JointYOption, HasJointY);
    }

    /// <summary>
    /// Both must still stand: once either has 0 hit points, the next relink drops the link, and the
    /// joint with it.
    /// </summary>
    protected override bool Joins(Building candidate) =>
        candidate is Fortification other && IsBeside(other) && Hp != 0 && other.Hp != 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        linkX = NewJointHolder();
        linkY = NewJointHolder();
    }

    private void Show(ModelObject holder, int option, bool shown)
    {
        if (shown)
            LoadModel(holder, PathHelper.BuildingModelPath(Data, option));
        else
            holder.DestroyModel();
    }

    private ModelObject NewJointHolder()
    {
        var holder = NewModelHolder();
        holder.OnCreatedModel = _ => StartRoutine(SetupPosition(holder));
        return holder;
    }

    private IEnumerator SetupPosition(ModelObject mo)
    {
        // The joint takes its layer from the post's model, so it waits for that; its own model may
        // be gone by then.
        while (!Model.IsModelLoaded)
            yield return null;
        if (mo.gameObject is not { } joint)
            yield break;
        joint.Transform.Position = CachedTransform.Position;
        joint.Layer = Model.gameObject!.Layer;
    }
}

namespace Vardok.Client;

public static partial class SceneObjectHelper
{
    /// <summary>A set of markers that float over battle targets, at most one over each.</summary>
    public sealed class BattleTarget
    {
        public readonly Dictionary<IDefenseObject, SceneObject> Targets = [];

        /// <summary>Gives the animator of the target's marker, creating the marker when there is none.</summary>
        public Animator? EnableEmphasis(SceneObject template, IDefenseObject target)
        {
            if (!Targets.TryGetValue(target, out var marker))
            {
                Targets[target] = marker = Instantiate(template, LayerHelper.GetWorldCanvas().Transform);
                if (marker.GetComponent<Billboard>() is { } billboard)
                    billboard.CardinalTransform = target.CachedTransform;
            }

            return marker.GetComponent<Animator>();
        }

        public void DisableEmphasis(IDefenseObject target)
        {
            if (Targets.Remove(target, out var marker))
                Destroy(marker);
        }
    }
}

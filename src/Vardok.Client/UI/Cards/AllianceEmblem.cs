/*
 * Attaches itself to an image's object and switches that image off, so nothing is drawn until the
 * setup routine has loaded the emblem and LoadSprite enables it.
 */
namespace Vardok.Client;

/// <summary>Shows an alliance's emblem.</summary>
public sealed class AllianceEmblem : CachedBehaviour
{
    private Image? allianceEmblem;

    public static AllianceEmblem AddTo(Image image)
    {
        image.Enabled = false;
        return image.SceneObject.AddComponent<AllianceEmblem>(emblem => emblem.allianceEmblem = image);
    }

    public IEnumerator SetupAllianceImage(EmblemId allianceEmblemId)
    {
        if (allianceEmblem != null)
            yield return allianceEmblem.LoadSprite(PathHelper.AllianceImagePath(allianceEmblemId));
    }
}

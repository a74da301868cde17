/*
 * Holds the member picked on the map and shows their ranking and name. SetMember and Deselect are
 * opposites, and each keeps the user, the name text and the open state in step, with SetShown
 * switching the arrows to match.
 */
namespace Vardok.Client.View;

/// <summary>The member picked on the match battle's map.</summary>
public sealed partial class MemberInformation : CachedBehaviour
{
    private CustomText nameText = null!;
    private SceneObject[] arrows = [];
    private MatchBattleUserStruct? userData;
    private MatchBattleMapStruct mapData = new();
    private bool isOpen;
    private bool isAlly;

    public MatchBattleUserStruct? User => userData;

    public bool IsOpen => isOpen;

    public void SetAlliance(MatchBattleMapStruct map, bool isAlly) => (mapData, this.isAlly) = (map, isAlly);

    public void SetMember(MatchBattleUserStruct user)
    {
        userData = user;
        nameText.SetActive(true);
        nameText.SetTextParams(user.Ranking, user.Nickname);
        SetShown(true);
    }

    /// <summary>
    /// Hides only the name and arrows; the panel itself stays active.
    /// </summary>
    public void Deselect()
    {
        userData = null;
        nameText.SetActive(false);
        SetShown(false);
    }

    private void SetShown(bool shown)
    {
        isOpen = shown;
        foreach (var arrow in arrows)
            arrow.SetActive(shown);
    }
}

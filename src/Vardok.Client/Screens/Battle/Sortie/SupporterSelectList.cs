/*
 * Fetches the players on offer as supporters, shows a row for each and keeps track of the one
 * chosen. Build makes a hidden row as the template, and Create starts the coroutine that clones it
 * for the candidates. A tap goes to Select, which drops the former choice, marks the row and then
 * calls OnSelect.
 */
namespace Vardok.Client.View;

/// <summary>The players on offer as supporters, of whom one can be chosen.</summary>
public sealed class SupporterSelectList : CachedBehaviour
{
    private UserParameterObject rowTemplate = null!;
    private Transform listParent = null!;
    private ImageToggle? selectedObj;

    public UserFriendStruct? SelectedUserFriend { get; private set; }

    public SupporterStruct? SelectedSupporter { get; private set; }

    public Action<SupporterStruct>? OnSelect { get; set; }

    public static SupporterSelectList Build() =>
        Widget<SupporterSelectList>(list =>
        {
            var row = list.rowTemplate = UserParameterObject.BuildSupporter().Hidden();
            // The button and the toggle sit on the template so that its clones have them too; the
            // real handler is added to each clone, where its candidate is known.
            row.Tappable(WiredByCode);
            ImageToggle.AddTo(row.SceneObject, Plates.MarkedCard, Plates.Card, isOn: false);
            return ScrollList("SupporterSelectLabel002", row).Set(scroll => list.listParent = scroll.Content);
        });

    public void Create() => StartRoutine(CreateSupporterList());

    public IEnumerator CreateSupporterList()
    {
        // The communication building sets the limit of rows. First throws when there is none, so
        // the building must be in the cache before the list is created.
        var count = UserService
            .Instance.Cache.Get<UserBuildingList>()
            .ListData.First(building => building.BuildingTypeId == BuildingTypeId.Communication)
            .MaxSupporterRequest;
        List<SupporterStruct> candidates = [];
        yield return WebAPIService.Instance.SendCoroutine(
            SupporterList.GetFactory(),
            answer => candidates = answer?.ListData ?? []
        );
        // With a limit of 5, eight candidates give the first five a row, while three candidates
        // give three rows.
        foreach (var candidate in candidates.Take(count))
        {
            var row = rowTemplate.CloneObject(listParent);
            row.SetActive(true);
            row.Supporter = candidate;
            row.OtherUserInfo = candidate.Supporter;
            row.GetComponent<CustomButton>()!
                .OnClick.AddListener(() => Select(row.GetComponent<ImageToggle>()!, candidate));
        }
    }

    public void ClearSelect()
    {
        selectedObj?.IsOn = false;
        (selectedObj, SelectedUserFriend, SelectedSupporter) = (null, null, null);
    }

    private void Select(ImageToggle row, SupporterStruct candidate)
    {
        // Clearing first switches the former row off, so two rows are never marked together, and
        // tapping the chosen row again leaves it chosen.
        ClearSelect();
        row.IsOn = true;
        (selectedObj, SelectedSupporter) = (row, candidate);
        SelectedUserFriend = new UserFriendStruct(
            UserService.Instance.UserId,
            candidate.Supporter,
            UserFriendStatus.Uninvolved
        );
        // Called last, so that a listener already finds the new choice in the properties.
        OnSelect?.Invoke(candidate);
    }
}

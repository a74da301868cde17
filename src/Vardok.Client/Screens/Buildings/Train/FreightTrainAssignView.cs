namespace Vardok.Client.View.Home;

/// <summary>The list from which the player picks the officer for a seat of the freight train.</summary>
public sealed partial class FreightTrainAssignView : ViewBase
{
    private BottomFrame bottomFrame = null!;
    private CharacterList characterList = null!;
    private CustomText title = null!;
    private Context context = null!;
    private Routine? selection;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>()!;
        title.SetTextParams(context.Index + 1);
        yield return characterList.Create(
            UserService.Instance.Cache.Get<UserCharacterList>().ListData,
            new CharacterListManager(CharacterListType.FreightTrain)
        );
        characterList.OnSelect = OnSelect;
        bottomFrame.UpdateState();
    }

    public void CloseView() => ViewService.Instance.RemoveView(this);

    private void OnSelect(CharacterListObjectBehaviour cell) => selection ??= StartRoutine(Select(cell.UserCharacter));

    private IEnumerator Select(UserCharacterStruct officer) =>
        WebAPIService.Instance.SendCoroutine(
            UserBuildingAssignStruct.SetFactory(context.BuildingId, context.Index, officer.UserCharacterId),
            answer =>
            {
                if (answer is null)
                    return;
                context.OnDecision?.Invoke(answer);
                CharacterVoiceService.Instance.PlayVoiceAsync(officer.CharacterId, VoiceId.Voice25);
                CloseView();
            }
        );

    /// <summary>The seat to fill, and who is told of the server's answer.</summary>
    public sealed class Context : ViewContext
    {
        public Action<UserBuildingAssignStruct>? OnDecision { get; set; }

        public long BuildingId { get; set; }

        public int Index { get; set; }
    }
}

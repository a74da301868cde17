namespace Vardok.Client;

/// <summary>Picks the good moments to invite a store review, until the player has answered once.</summary>
public sealed class EvaluationService : SingletonComponent<EvaluationService>
{
    /// <summary>The winning streak that invites a review.</summary>
    private const int evaluationCount = 5;

    /// <summary>The lowest rarity of a scouted character that does.</summary>
    private const int getRareCharaCount = 5;

    private const int headquartersLevel = 2;

    private static readonly int[] clearedAreaNumber = [1];

    private EvaluationState evaluationStatus;

    public EvaluationState EvaluationStatus
    {
        get => evaluationStatus;
        set => evaluationStatus = value;
    }

    /// <summary>
    /// Only a smartphone has the store page to rate the game on: the desktop, which runs the smartphone's edition, has
    /// none.
    /// </summary>
    private bool MayInvite =>
        PlatformHelper.IsSP && Host.Services.Device.IsHandheld && !evaluationStatus.DoneEvaluation;

    public void LoadEvaluationState() => evaluationStatus = UserService.Instance.UserData.EvaluationState;

    public void SaveEvaluationState()
    {
        UserService.Instance.UserData.EvaluationState = evaluationStatus;
        UserService.Instance.SaveUserData();
    }

    public void ShowReview(EvaluationView.OpenCase openType)
    {
        SaveEvaluationState();
        ViewService.Instance.AddView(new EvaluationView.Context { ShowCase = openType });
    }

    public void UpdateHeadquartersLevel(UserBuildingStruct receive)
    {
        if (receive.BuildingTypeId == BuildingTypeId.Headquarters && receive.Level == headquartersLevel && MayInvite)
            ShowReview(EvaluationView.OpenCase.DoneUpgrade);
    }

    public void SetAreaEvaluation(SingleBattleFinishStruct areaInfo)
    {
        var area = LanguageHelper.AreaNameToInt(LanguageService.Instance.Text(areaInfo.AreaCompleteReward?.AreaName));
        if (MayInvite && clearedAreaNumber.Contains(area))
            ShowReview(EvaluationView.OpenCase.GetCompleteReward);
    }

    /// <summary>Notes a rare find; the invitation waits for <see cref="SetEvaluationRareChara"/>.</summary>
    public void GetRareCharacter(int rare)
    {
        if (rare < getRareCharaCount)
            return;

        evaluationStatus.GetRareCharacter = true;
        SaveEvaluationState();
    }

    public void SetEvaluationRareChara()
    {
        if (MayInvite && evaluationStatus.GetRareCharacter)
            ShowReview(EvaluationView.OpenCase.GetRareCharacter);
        evaluationStatus.GetRareCharacter = false;
    }

    public void UpdateEvaluationWinStreak()
    {
        if (
            !MayInvite
            || evaluationStatus.DoneWinStreakEvaluation
            || UserService.Instance.Cache.Get<UserStruct>().MaxWinningStreakCount != evaluationCount
        )
            return;

        ShowReview(EvaluationView.OpenCase.WinMultiBattle);
        evaluationStatus.DoneWinStreakEvaluation = true;
    }

    /// <summary>How far the invitations have got; it is stored with the player's options.</summary>
    public struct EvaluationState
    {
        /// <summary>The player has answered, either way.</summary>
        public bool DoneEvaluation;

        public bool DoneWinStreakEvaluation;

        /// <summary>The invitation for a rare character is still to be shown.</summary>
        public bool GetRareCharacter;
    }
}

namespace Vardok.Client.View.BluePrint;

/// <summary>The sounds that the show's animations call for, and the laboratory team's words on the result.</summary>
public sealed class BluePrintSound : CachedBehaviour
{
    /// <summary>The rarity of the tank being shown.</summary>
    public int Tier { get; set; }

    public void PlayPaper() => SoundService.Instance.PlaySeAsync(SeId.Se054);

    public void PlayLight() => SoundService.Instance.PlaySeAsync(SeId.Se065);

    /// <summary>Everyone cheers a new tank; for a duplicate one of them says a word. Only a research has a team.</summary>
    public void PlayResultVoice()
    {
        var laboratory = UserService
            .Instance.Cache.Get<UserBuildingList>()
            .ListData.Find(building => building.BuildingTypeId == BuildingTypeId.Laboratory);
        if (laboratory is null || ViewService.Instance.GetView<BluePrintView>() is not { IsLaboratory: true } view)
            return;
        var team = DeckHelper.CrewOf(laboratory.UserBuildingId);
        if (view.IsNew)
            team.ForEach(officer =>
                CharacterVoiceService.Instance.PlayVoiceAsync(officer.CharacterId, VoiceId.Voice41)
            );
        else if (team.Count > 0)
            CharacterVoiceService.Instance.PlayVoiceAsync(Dice.Pick(team).CharacterId, VoiceId.Voice42);
    }
}

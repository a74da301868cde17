namespace Vardok.Client.View.Home;

public sealed partial class FreightTrainBehaviour
{
    private static readonly Dictionary<CountryId, string> iconPath = new()
    {
        [CountryId.Jp] = "flag3_01",
        [CountryId.Us] = "flag3_02",
        [CountryId.Gb] = "flag3_03",
        [CountryId.Su] = "flag3_04",
        [CountryId.De] = "flag3_05",
        [CountryId.It] = "flag3_06",
        [CountryId.Fr] = "flag3_07",
        [CountryId.Fi] = "flag3_08",
    };

    /// <summary>The officer in each seat, or null.</summary>
    private UserCharacterStruct?[] Crew => [.. Enumerable.Range(0, Freight.AssignButton.Length).Select(OfficerIn)];

    public bool IsSameNationality() =>
        Crew is [{ } first, ..] crew && crew.All(officer => officer?.CountryId == first.CountryId);

    private static void HideSeatBalloons() => Array.ForEach(Freight.Balloon, balloon => balloon.HideBalloon());

    private static void ShowAssignBalloon(int seat)
    {
        HideSeatBalloons();
        Freight.Balloon[seat].ShowBalloon();
    }

    private static Sprite? GetNationalityFlagSprite(CountryId country) =>
        iconPath.TryGetValue(country, out var name)
            ? AssetBundleService.Instance.LoadAsset<Sprite>(
                PathHelper.RealFlagSpritePath(name),
                AssetBundleCacheLevel.NoCache
            )
            : null;

    private static void WhenPlayed(Animator animator, Action action) =>
        animator.GetBehaviour<StateEndTrigger>()!.OnStateEndAction = (_, _, _, _) => action();

    private UserCharacterStruct? OfficerIn(int seat)
    {
        var assignment = Cache
            .Get<UserBuildingAssignList>()
            .ListData.Find(row => row.UserBuildingId == Data.UserBuildingId && row.AssignIndex == seat);
        return Cache
            .Get<UserCharacterList>()
            .ListData.Find(officer => officer.UserCharacterId == assignment?.UserCharacterId);
    }

    private void SetButton(int seat)
    {
        var balloon = Freight.Balloon[seat];
        Freight.AssignButton[seat].Runs(() => ShowAssignBalloon(seat));
        Freight.AssignButtonText[seat].SetTextParams(seat + 1);
        balloon.Change.Runs(() => OnOpenSelect(seat));
        balloon.Change.OnClick.AddListener(balloon.HideBalloon);
        balloon.Release.Runs(() => Release(seat));
        balloon.Release.OnClick.AddListener(balloon.HideBalloon);
    }

    private void OnOpenSelect(int seat) =>
        ViewService.Instance.AddView(
            new FreightTrainAssignView.Context
            {
                BuildingId = Data.UserBuildingId,
                Index = seat,
                OnDecision = answer =>
                {
                    CrewChanged();
                    if (answer.StatusCode == StatusCode.Ok && IsSameNationality())
                        PlaySameNationalityEffect();
                },
            }
        );

    private void Release(int seat) =>
        Send(UserBuildingAssignUnsetStruct.UnsetFactory(Data.UserBuildingId, seat), _ => CrewChanged());

    private void CrewChanged()
    {
        Reload();
        if (Building.Selected)
            UpdateDisplay();
    }

    private void UpdateDisplay()
    {
        UpdateAssign();
        UpdateProductionBoost();
    }

    private void UpdateAssign()
    {
        foreach (var (seat, officer) in Crew.Index())
            SetCharacter(seat, officer);
    }

    private void SetCharacter(int seat, UserCharacterStruct? officer)
    {
        var (portrait, flag) = (Freight.Character[seat], Freight.FlagIcon[seat]);
        portrait.Transform.Children[0].SetActive(officer is not null);
        flag.SetActive(officer is not null);
        if (officer is not null)
            flag.IconType = officer.CountryId;
        StartRoutine(portrait.Setup(officer));
    }

    private void PlaySameNationalityEffect()
    {
        var banner = SceneObjectHelper.Instantiate(
            LoadEffect(BuildingEffects.NationFlagPath),
            LayerHelper.GetWorldCanvas().Transform
        );
        banner.Transform.Position = Transform.Position;
        banner.Transform.Find("Flag3")!.GetComponent<Image>()!.Sprite = GetNationalityFlagSprite(Crew[0]!.CountryId);
        WhenPlayed(banner.GetComponent<Animator>()!, banner.Destroy);

        var confetti = LoadEffect(BuildingEffects.NationConfettiPath);
        foreach (var rotation in (Quaternion[])[Transform.Rotation, Quaternion.Euler(0, 180, 0)])
            EffectHelper.PlayEffect(confetti, Vector3.Zero, rotation, Transform, destroy: true);

        foreach (var flash in Freight.AssignSpecular)
        {
            flash.SetActive(true);
            WhenPlayed(flash, () => flash.SetActive(false));
        }
    }
}

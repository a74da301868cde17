/*
 * Lays out the player's page as two rows of cards: leader, standing and record above, deck and
 * alliance below. Build creates the widget, and each card's method returns its card while storing
 * the texts, icons and containers it makes in the fields of the class. The texts start with
 * placeholder values, so SetupPlayerInformation must run before the page shows a player. Parts
 * that depend on whose page it is are built here regardless and switched on or off later.
 */
namespace Vardok.Client.View.Profile;

public sealed partial class PlayerInfomation
{
    /// <summary>
    /// Text id for labels that get a ready string as their one argument, such as a nickname, a rank
    /// text or a ranking, and start out empty.
    /// </summary>
    private const string Verbatim = "PlayerCard001";
    private const float LeaderSide = 128;

    /// <summary>The page as the player sees his own, and as he sees another's with the parts that only others have.</summary>
    public static PlayerInfomation Build() =>
        Widget<PlayerInfomation>(page =>
            Column(
                    Row(page.BuildLeader(), page.BuildStanding().Grow(), page.BuildRecord())
                        .Gap(Theme.Padding)
                        .Items(Align.Start),
                    Row(page.BuildDeck().Grow(), page.BuildAlliance()).Gap(Theme.Padding).Items(Align.End)
                )
                .Gap(Theme.Padding)
                .Named(nameof(PlayerInfomation))
        );

    private RectTransform BuildLeader()
    {
        var officer = Box(
            character = CharacterIcon.Build(LeaderSide),
            Pill(playerCharacterLevel = Number(TextId.Common108).FontSize(Theme.CaptionSize))
                .Pad(8, 0)
                .MinHeight(22)
                .At(Anchor.TopLeft, 4, 4),
            playerCharacterCondition = CardParts.ConditionFace().At(Anchor.TopRight, 6, 6),
            playerCharacterSkill = CardParts.SkillPlate().At(Anchor.BottomRight, 6, 24)
        );
        var tank = Box(
            vardok = VardokIcon.Build(LeaderSide),
            Pill(Icon("tank", 18), vardokNum = Label("PlayerCard004").Bold().Args(0, 0))
                .Pad(8, 0)
                .MinHeight(22)
                .At(Anchor.Bottom, 0, 6)
        );
        return Card(
                Row(Icon("leader", 22), Caption("ProfileLabel010").Bold().Tinted(Theme.Brass)).Gap(6),
                Row(officer.Size(LeaderSide), tank.Size(LeaderSide)).Gap(8)
            )
            .Gap(8)
            .Named("LeaderCard");
    }

    private RectTransform BuildStanding()
    {
        var title = Row(
                playerLevel = Number(TextId.Common108).Tinted(Theme.Brass).FontSize(Theme.TitleSize),
                playerName = Heading(Verbatim).Args("").PlayerText().Grow()
            )
            .Gap(12);
        var rank = Row(
                playerRankImage = CardParts.RankInsignia(),
                playerRank = Label(Verbatim).Args("").Bold(),
                Spacer(),
                Caption("ProfileLabel011"),
                playerID = Label(Verbatim).Args("").Bold()
            )
            .Gap(8);
        // Kept as a field so that SetOtherPlayerInfo can hide the text and the gauge together;
        // another player's experience is not shown.
        experienceArea = Column(
                Row(Caption("ProfileLabel012"), Spacer(), experienceText = Caption("ProfileLabel013").Args(0)),
                experienceGauge = Bar(Theme.Sky, 12)
            )
            .Gap(4)
            .Named("Experience")
            .SceneObject;
        return Card(
                title,
                rank,
                Divider(),
                Fact("ProfileLabel014", Amount("medal", playerMedal = Number())),
                Fact("ProfileLabel015", Amount("friends", buttleFriendNum = Label("PlayerCard004").Bold().Args(0, 0))),
                Fact("ProfileLabel016", Amount("ranking", playerRanking = Label(Verbatim).Args("").Bold())),
                experienceArea.RectTransform
            )
            .Gap(4)
            .Named("Standing");
    }

    /// <summary>
    /// BattleRecordRow finds the battle count's row as the parent of battleRecord, so an extra
    /// container round that number would be hidden in the row's place.
    /// </summary>
    private RectTransform BuildRecord() =>
        Card(
                Row(Icon("attack", 22), Caption("ProfileLabel017").Bold().Tinted(Theme.Brass)).Gap(6),
                Fact("ProfileLabel018", battleRecord = Number()).Named("Battles"),
                Fact("ProfileLabel019", battleRecordWin = Number()),
                Fact("ProfileLabel020", battleRecordLose = Number()),
                Fact("ProfileLabel022", battleRecordWinningStreak = Number())
            )
            .Gap(4)
            .Width(300)
            .Named("Record");

    /// <summary>
    /// unitObject is a hidden template that SetDeck clones into unitGroup for each slot. It lies
    /// beside the group, not in it, because SetDeck destroys the group's children before each
    /// refill and would take the template with them.
    /// </summary>
    private RectTransform BuildDeck() =>
        Card(
                Row(Icon("deck", 22), Caption("ProfileLabel023").Bold().Tinted(Theme.Brass)).Gap(6),
                Box(
                        unitGroup = Row().Gap(8).Fill().Named("Deck").Transform,
                        (unitObject = UnitObject.Build()).Hidden().RectTransform
                    )
                    .Height(UnitObject.Height)
            )
            .Gap(8)
            .Named("DeckCard");

    private RectTransform BuildAlliance()
    {
        allianceEmblem = Picture().Size(56);
        // Starts hidden and fills the same box as the caption under it. The caption therefore
        // shows until SetAllianceInfo has an alliance to put in front, and the link cannot be
        // tapped before allianceInfo is set.
        allianceInfoArea = Row(allianceEmblem, allianceName = Subheading(Verbatim).Args("").PlayerText().Grow())
            .On(Plates.Well)
            .Pad(8)
            .Gap(12)
            .Height(72)
            .Named("AllianceLink")
            .Tappable(OnAllianceInformation)
            .Hidden()
            .SceneObject;
        var friendIcon = Picture().Size(30);
        // The order counts: SetButtonTexts selects by index, 0 for the friends icon and 1 for the
        // send icon.
        friendSendImage = ImageSelector.AddTo(
            friendIcon.SceneObject,
            new(TextId.Button074, Bundled.Sprite(PathHelper.IconTexturePath("friends"))),
            new(TextId.Button142, Bundled.Sprite(PathHelper.IconTexturePath("send")))
        );
        // Disabled until the friend status has been asked for, since before that a tap could not
        // tell a request from a cancellation or a removal.
        friendSendButton = FaceButton(
                Tone.Primary,
                OnSendToFriend,
                friendIcon,
                friendSendText = ButtonLabel(Tone.Primary, TextId.Button142)
            )
            .Named("FriendButton")
            .Set(button => button.Interactable = false);
        // OtherUserView takes the visit button from here as child 1, so the friend button has to
        // stay first.
        otherUserOnly = Column(
                friendSendButton,
                TextButton(Tone.Secondary, "CommunicationLabel008", OnVisitOther, "eye").Named("VisitButton")
            )
            .Gap(8)
            .Named("OtherUserOnly")
            .SceneObject;
        return Card(
                Row(Icon("alliance", 22), Caption("ProfileLabel024").Bold().Tinted(Theme.Brass)).Gap(6),
                Box(Caption("ProfileLabel025").Centered().Fill(), allianceInfoArea.RectTransform.Fill()).Height(72),
                Spacer(),
                otherUserOnly.RectTransform
            )
            .Gap(8)
            .Width(300)
            .Named("AllianceCard");
    }
}

/*
 * Fills one alliance's banner in the opening scene. SetAlly and SetEnemy pick their side's values
 * from the same starting data and pass them to Set, which loads the pictures one after the other
 * and then writes the texts. Each returns a routine that does nothing until it is run.
 */
namespace Vardok.Client.View;

public sealed partial class AllianceBattleStartView
{
    /// <summary>One alliance's banner: its leader, emblem, name, rank and stars.</summary>
    private sealed class AllianceInformation
    {
        public CharacterImage character = null!;
        public AllianceEmblem emblem = null!;
        public CustomText allianceNameText = null!;
        public CustomText rankText = null!;
        public CustomText starValueText = null!;
        public CustomText leaderLevelText = null!;
        public CustomText leaderNameText = null!;

        public IEnumerator SetAlly(MatchBattleStartingAnimationStruct starting) =>
            Set(
                starting.LeaderCharacterId,
                starting.AllianceEmblemId,
                starting.AllianceName,
                starting.AllianceRank,
                starting.AllianceStar,
                starting.LeaderLevel,
                starting.LeaderNickname
            );

        public IEnumerator SetEnemy(MatchBattleStartingAnimationStruct starting) =>
            Set(
                starting.EnemyLeaderCharacterId,
                starting.EnemyEmblemId,
                starting.EnemyAllianceName,
                starting.EnemyAllianceRank,
                starting.EnemyAllianceStar,
                starting.EnemyLeaderLevel,
                starting.EnemyLeaderNickname
            );

        /// <summary>
        /// Several parameters are plain ints, so the compiler would not notice if a caller swapped
        /// star and leaderLevel; both callers must keep this order.
        /// </summary>
        private IEnumerator Set(
            int leaderCharacterId,
            EmblemId emblemId,
            string name,
            AllianceRank rank,
            int star,
            int leaderLevel,
            string leaderName
        )
        {
            // The leader's picture is awaited first, then the emblem, so the texts below change
            // only once both routines have ended.
            yield return character.Setup(leaderCharacterId);
            yield return emblem.SetupAllianceImage(emblemId);
            allianceNameText.SetTextParams(name);
            rankText.Text = LanguageHelper.GetAllianceRankName(rank);
            starValueText.SetTextParams(star);
            leaderLevelText.SetTextParams(leaderLevel);
            leaderNameText.SetTextParams(leaderName);
        }
    }
}

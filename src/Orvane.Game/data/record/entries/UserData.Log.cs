/*
 * Defines the element of the LOG list in UserData, together with the reasons an entry can carry.
 * It is plain data and computes nothing: the code that records a change fills in the values before
 * and after it. The reason is held as text, so the enum and the stored entries are tied by
 * spelling alone.
 */
namespace Orvane.Game;

public sealed partial class UserData
{
    /// <summary>The audit entry of one change of an item, experience or level.</summary>
    public class Log
    {
        /// <summary>Reasons; they are stored by name.</summary>
        public enum kTYPE
        {
            /// <summary>
            /// Renaming a member changes the text that stands for it, so entries stored under the
            /// old name no longer match; its position doesn't matter to a stored name.
            /// </summary>
            MissionBonusReward,
            MissionReward,
            PayCurrency,
            MilkywayPay,
            SOSPresents,
            AttendanceReward,
            GetUnicorn,
            BattleReward,
            FarmingReward,
            SosReward,
            ShopReward,
            ScoutItemReward,
            StoryReward,
            ScoutCardReward,
            ScoutCrackReward,
            CombinationCard,
            GainUserExp,
            GainFavorExp,
            GainCardExpUp,
            InApp,
            VisitReward,
            VisitBonusReward,
            StageClear,
            Offerwall,
            FirstMiniAstralReward,
            MiniAstralReward,
            TutorialReward,
            Mail,
            MilkywayReward,
            MilkywayKeyReward,
            LobbyAdReward,
            Restore,
            VisitAds,
            StageFarmingAds,
            ScoutEvent1Reward,
            ScoutEvent2Reward,
            ScoutMajorReward,
            ScoutMinorReward,
            ScoutManaReward,
            ScoutEvent1BonusReward,
            ScoutEvent2BonusReward,
            ScoutMajorBonusReward,
            ScoutMinorBonusReward,
            ScoutManaBonusReward,
            CardSkillLevelUp,
            ScoutPay,
            Attendance,
            HardCountPay,
            StartStagePay,
        }

        public int ITEM_CODE;
        public int CHAR_CODE;
        public int BEFORE_LEVEL;
        public int AFTER_LEVEL;
        public int BEFORE_QTY;
        public int AFTER_QTY;
        public int QTY;
        /// <summary>
        /// A kTYPE member's name, such as "PayCurrency"; empty until set.
        /// </summary>
        public string TYPE = "";
    }
}

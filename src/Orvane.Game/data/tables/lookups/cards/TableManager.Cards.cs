namespace Orvane.Game;

public sealed partial class TableManager
{
    const int kPOISON_VALUE = 50;

    public List<CardData> GetCardData() => m_ListOfCardData;

    /// <summary>The card with this code, or the card whose pieces have it.</summary>
    public CardData? GetCardData(int index) => m_Index.CardsAndPieces.GetValueOrDefault(index);

    public bool GetIsCard(int index) => GetCardData(index) != null;

    public bool GetIsCardCrack(int index) => GetIsCard(index);

    /// <summary>The card of a piece; 0 when the code is no piece.</summary>
    public int GetCrackCardIndex(int index) => m_Index.CardsByPiece.GetValueOrDefault(index)?.INDEX ?? 0;

    /// <summary>The piece of a card; 0 when the code is no card.</summary>
    public int GetCardCrackIndex(int index) => m_Index.Cards.GetValueOrDefault(index)?.PIECE_INDEX ?? 0;

    /// <summary>The kinds 3 and 4 stand for the event cards of the kinds 1 and 2.</summary>
    public List<CardData> GetCardListData(CardRankData.kTYPE type, kCARD_RARITY rarity)
    {
        bool eventOnly = type >= CardRankData.kTYPE.End;
        var kind = eventOnly ? type - (int)CardRankData.kTYPE.Wish : type;
        return m_ListOfCardData.FindAll(card => card.RANK.TYPE == kind && card.RANK.RARITY == rarity && (!eventOnly || card.EVENT > 0));
    }

    public List<CardData> GetCardListData(kCARD_RARITY type) => m_ListOfCardData.FindAll(card => card.RANK.RARITY == type);

    public int GetCardAttributeValue(int index) => GetCardData(index)?.ATTRIBUTE.Sum(attribute => attribute.QTY) ?? 0;

    public int GetSkillIndex(int index) => m_Index.Cards.GetValueOrDefault(index)?.SKILL_INDEX ?? 0;

    public int GetCardCharaterCode(int index) => m_Index.Cards.GetValueOrDefault(index)?.CHAR_CODE ?? 0;

    public List<CardLevelPlusStatData> GetCardLevelPlusStat(int index) => m_Index.CardLevels.GetValueOrDefault(index)?.STAT ?? [];

    public int GetCardMaxLevel(int index) => m_Index.CardLevels.GetValueOrDefault(index)?.LEVEL.FirstOrDefault()?.MAX ?? 0;

    /// <summary>The attribute that has this rank among a card's attributes.</summary>
    public int GetCardAttribute(int index, int rank) =>
        m_Index.CardAttributes.GetValueOrDefault(index)?.ATTRIBUTE.Find(entry => entry.RANK == rank)?.INDEX ?? 0;

    public List<AttributeData> GetAttributeDatas() => m_ListOfAttributeData;

    public int GetAttribute(int number) => m_ListOfAttributeData.Find(row => row.ATTRIBUTE == number)?.INDEX ?? 0;

    public string GetEnglishName(int index) =>
        m_ListOfEnglishStringData.Find(row => row.INDEX == index)?.SCRIPT?.ENGLISH ?? nameof(kCHARACTER_CODE.Arcturus);

    /// <param name="skillLevel">Counted from 0.</param>
    public SkillData? GetSkillData(int skillIndex, int skillLevel) =>
        m_Index.SkillsByType[skillIndex].FirstOrDefault() is { } first ? m_Index.Skills.GetValueOrDefault(first.INDEX + skillLevel) : null;

    /// <param name="skilllevel">Counted from 1.</param>
    public SkillData? GetSkill(int index, int skilllevel) => m_Index.SkillsByType[index].FirstOrDefault(row => row.SKILL.LEVEL == skilllevel);

    public int GetCoolTime(int index) => m_Index.SkillsByType[index].FirstOrDefault()?.SKILL.COOLDOWN ?? 0;

    /// <summary>The one number that says how strong a skill is at a level, counted from 1.</summary>
    public float GetSkillValue(kSKILL_TYPE index, int Skilllevel)
    {
        var skill = GetSkillData((int)index, Skilllevel - 1)?.SKILL ?? new SkillDetailData();
        return index switch
        {
            kSKILL_TYPE.SkillPowerUp => skill.DAMAGE,
            kSKILL_TYPE.Debuff => skill.STAT_DECREASE,
            kSKILL_TYPE.Poison => kPOISON_VALUE,
            kSKILL_TYPE.Shield or kSKILL_TYPE.DefensivePosture => skill.HARM_DECREASE,
            kSKILL_TYPE.Heal or kSKILL_TYPE.FastHeal => skill.HEAL,
            kSKILL_TYPE.DubbleAttack => skill.PROB,
            kSKILL_TYPE.PreemptiveStrike or kSKILL_TYPE.FinalAttack => skill.HP_DECREASE,
            kSKILL_TYPE.Critical => skill.CRITICAL_INCREASE,
            kSKILL_TYPE.Inspire => skill.STAT_INCREASE,
            kSKILL_TYPE.ReduceDamage => skill.SKILL_RESISTANCE,
            kSKILL_TYPE.Ankleholding => skill.GAUGE_DECREASE,
            kSKILL_TYPE.WarDominance => skill.GAUGE_INCREASE,
            _ => 0,
        };
    }
}

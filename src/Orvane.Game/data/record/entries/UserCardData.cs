namespace Orvane.Game;

/// <summary>The player's copy of one card, or a stack of its pieces.</summary>
public class UserCardData
{
    /// <summary>The card's code, or the item code of its pieces.</summary>
    public int INDEX;
    public int LEVEL;
    public int MAX_LEVEL;
    public int ACCULMATE_EXP;
    public int EXP;
    public long DT;
    public long OBTAIN_DT;
    public bool IS_NEW;
    public bool IS_SKILL_LEVEL_UP;

    /// <summary>Per team: the card is in it.</summary>
    public List<bool> TEAM_SETTING = [];

    /// <summary>Per team: the card's position, 999 for none.</summary>
    public List<int> TEAM_SETTING_NUMBER = [];

    /// <summary>Per attribute: what the card has grown beyond its row's value.</summary>
    public Dictionary<int, int> ATTRIBUTE = [];

    /// <summary>The released nodes of the card's board.</summary>
    public Dictionary<int, bool> MILKY_WAY = [];
    public int STAR_GRADE;
    public int QTY;
    public int SKILL_LEVEL;
    public int MAX_SKILL_LEVEL;
    public int AWAKEN = 1;
    public bool IS_AWAKEN;
    public bool IS_MAX;

    public bool GetIsCard() => TableManager.Instance.GetItemTypeData(INDEX) == ItemData.kTYPE.Card;

    public bool GetIsCrackCard() => TableManager.Instance.GetItemTypeData(INDEX) == ItemData.kTYPE.CardCrack;

    public bool IsShowNewCard() => GetIsCard() && (IS_NEW || IS_SKILL_LEVEL_UP);

    public bool IsHowGetCard(CardRankData.kTYPE rank) => TableManager.Instance.GetCardData(INDEX)?.RANK?.TYPE == rank;

    public int GetAttributeValue(kATTRIBUTE attribute) => ATTRIBUTE.GetValueOrDefault((int)attribute);

    /// <summary>The card's power: its own and its row's values over all attributes.</summary>
    public int GetAttributeValue() => GetAttributeValue(step: null);

    /// <summary>The card's power with the step's attribute bonuses.</summary>
    public int GetAttributeValue(StageStepData? step)
    {
        var row = TableManager.Instance.GetCardData(INDEX);
        int power = 0;
        foreach (var (attribute, grown) in ATTRIBUTE)
        {
            int value = grown + (row?.ATTRIBUTE.Find(entry => (int)entry.INDEX == attribute)?.QTY ?? 0);
            float bonus = step?.ATTRIBUTE.FindLast(entry => (int)entry.TYPE == attribute)?.SCORE ?? 0;
            power += value + (int)(bonus * value);
        }
        return power;
    }
}

namespace Orvane.Game;

/// <summary>A row of CARD_INFO. Its INDEX is also the card's item code and the text code of its name.</summary>
public partial class CardData
{
    public int INDEX;
    public string INDEX_NAME = "";
    public int CHAR_CODE;
    public CardRankData RANK = new();
    public int MAIN_ATTRIBUTE;
    public List<CardAttributeData> ATTRIBUTE = [];
    public int SKILL_INDEX;

    /// <summary>Multiplies the effect value of the card's skill.</summary>
    public float SKILL_STATE;

    /// <summary>The card's node board.</summary>
    public int GROUP_CODE;

    public int PIECE_INDEX;
    public int EVENT;
    public bool TEAM_SETTING;

    /// <summary>One entry for each awakening step.</summary>
    public List<CardPathData> IMAGE = [];

    public CardAttributeData? GetCardAttribute(int attribute) => ATTRIBUTE.Find(entry => (int)entry.INDEX == attribute);
}

public partial class CardAttributeData
{
    public kATTRIBUTE INDEX;
    public int QTY;
}

/// <summary>A row of CARD_LEVEL: a card's first level cap, and what each level adds.</summary>
public class CardLevelData
{
    public int INDEX;
    public int INDEX_CARD;
    public List<CardMaxLevelData> LEVEL = [];
    public List<CardLevelPlusStatData> STAT = [];
}

public class CardMaxLevelData
{
    public int MAX;
}

public class CardLevelPlusStatData
{
    public int INDEX;
    public int QTY;
}

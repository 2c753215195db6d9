namespace Orvane.Game;

/// <summary>A row of ATTRIBUTE.</summary>
public class AttributeData
{
    public int INDEX;
    public kATTRIBUTE TYPE;
    public string ICON_IMAGE_NAME = "";
    public int ATTRIBUTE;
}

public class CardAttributeRankData
{
    public int INDEX;
    public int RANK;
}

/// <summary>A row of CARD_ATTRIBUTE_GROUP: a cost group of the node boards.</summary>
public class CardAttributeGroupData
{
    public int INDEX;
    public CardAttributeGroup GROUP = new();
}

public class CardAttributeGroup
{
    public int RARITY;
    public CardRankData.kTYPE TYPE;
    public int ATTRIBUTE;
}

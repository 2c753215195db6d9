namespace Orvane.Game;

/// <summary>A row of Scout: something that can be drawn, and its weight in each room.</summary>
public partial class ScoutData
{
    public int INDEX;

    /// <summary>A card, a card's piece or an item.</summary>
    public int CODE;

    public bool IS_START_CARD;
    public List<ScoutResultData> SCOUT = [];

    public int GetProb(UIScout.kTYPE room) => SCOUT.Find(entry => entry.TYPE == room)?.PROB ?? 0;
}

public class ScoutResultData
{
    public UIScout.kTYPE TYPE;
    public int PROB;
}

/// <summary>A row of SCOUT_INFO: a room's prices and pictures.</summary>
public partial class ScoutInfoData
{
    public kSCOUT_TYPE INDEX;
    public UIScout.kTYPE SCOUT_TYPE;
    public List<ScoutPay> PAY = [];

    /// <summary>The title picture, with {0} for the language code.</summary>
    public string TITLE_NAME = "";

    public List<BGNameData> BG = [];

    /// <summary>A background picture of the room; null past the end of its list.</summary>
    public Texture? GetBGTexture(int index) => SpriteManager.LoadTexture(kBUNDLE.BG, BG.ElementAtOrDefault(index)?.NAME);

    /// <summary>The room's title picture in the current language; null when the room has no title.</summary>
    public Texture? GetTitleTexture() =>
        SpriteManager.LoadTexture(kBUNDLE.Textures, string.IsNullOrEmpty(TITLE_NAME) ? null : string.Format(TITLE_NAME, Constants.GetCurrentAcrLanguage()));
}

public partial class ScoutPay
{
    public enum kSCOUT_COUNT
    {
        One = 1,
        Ten = 10,
    }

    public int ITEM_CODE;
    public int QTY;
    public kSCOUT_COUNT COUNT;

    /// <summary>Set by the draw screen; the table does not carry it.</summary>
    public kSCOUT_TYPE INDEX;
}

public class BGNameData
{
    public string NAME = "";
}

/// <summary>A row of SCOUT_TEN: the buckets of a room's guaranteed card.</summary>
public partial class ScoutTenData
{
    public int INDEX;
    public UIScout.kTYPE TYPE;
    public List<ScoutTenProbData> SCOUT = [];
}

public class ScoutTenProbData
{
    public int RARITY;

    /// <summary>3 and 4 stand for the event cards of kinds 1 and 2.</summary>
    public CardRankData.kTYPE TYPE;

    public int PROB;
}

/// <summary>A row of SCOUT_REWARD: the stamp earned at TIMES draws.</summary>
public partial class ScoutRewardData
{
    public int INDEX;
    public int TIMES;
    public ScoutRewardItemData REWARD = new();
    public kSCOUT_EVENT_TYPE TYPE;
}

public partial class ScoutRewardItemData
{
    /// <summary>1 an item, 2 a card's pieces, 3 a card.</summary>
    public int TYPE;

    public int CODE;
    public int ORDER;
    public int QTY;

    public int ITEM_CODE
    {
        get => CODE;
        set => CODE = value;
    }
}

public class ScoutProbData
{
    public int INDEX;
    public float PROB;
}

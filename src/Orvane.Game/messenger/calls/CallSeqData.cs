namespace Orvane.Game;

/// <summary>A row of CALL_SEQ: a phone call. Its INDEX is also the text code of its title.</summary>
public partial class CallSeqData : BaseStorySeqData
{
    public int CHAR_CODE;
    public PayData? PAY;
    public CallSeqIfData? IF;

    /// <summary>Here an entry's INDEX holds the item code.</summary>
    public List<QtyData> REWARD = [];

    public bool FORCE;

    public override bool GetIsPayStory() => PAY?.IsPriced() ?? false;

    public override PayData? GetItemPayData() => PAY;
}

public partial class CallSeqIfData : StorySeqIfData
{
}

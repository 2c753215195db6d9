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

    public override string GetTitleText() => TextManager.Instance.GetBundleText(INDEX);

    public override bool GetIsClearPayCondition(List<PayData>? listNotRequirePay) => GetIsClearPayCondition(PAY, listNotRequirePay);

    public override bool GetIsOpenCondition() => IF?.GetIsOpenCondition(INDEX) ?? true;

    public override bool GetIsOpenCondition(int index, int qty, kSTORY_IF_TYPE ifType) => IF?.GetIsOpenCondition(index, qty, ifType) ?? true;

    public bool GetIsCanCallIncoming() => IF == null || (IF.GetIsOpenTime() && IF.GetIsCanEnterStory(kSTORY_TYPE.Call));

    public override List<Item> GetRewardList() =>
    [
        .. REWARD.Where(reward => TableManager.Instance.GetItemData(reward.INDEX) != null)
            .Select(reward => new Item { ITEM_CODE = reward.INDEX, QTY = (int)reward.QTY, REWARD_DT = NetworkManager.Instance.GetCurrentUTCTime() }),
    ];
}

public partial class CallSeqIfData : StorySeqIfData
{
    /// <summary>Only birthday calls are tied to a time, in any year.</summary>
    public override bool GetIsOpenTime() => TYPE != kSTORY_IF_TYPE.UserBirthDay || IsNow(year: 0);
}

namespace Orvane.Game;

/// <summary>What the row of every episode has, whatever its kind.</summary>
public abstract partial class BaseStorySeqData
{
    public kSTORY_TYPE TYPE;
    public int INDEX;

    /// <summary>The script is "Story/" and this name.</summary>
    public string STORY_NAME = "";

    public UITransition.kTYPE END_TRANSITION;

    /// <summary>The section of the user record that holds episodes of a kind.</summary>
    public static string? GetStoryNetworkSeverKey(kSTORY_TYPE type) => type switch
    {
        kSTORY_TYPE.MainStory => "STORY",
        kSTORY_TYPE.Diary => "DIARY_STORY",
        kSTORY_TYPE.Call => "CALL",
        kSTORY_TYPE.Talk => "TALK",
        kSTORY_TYPE.Visit => "VISIT_STORY",
        _ => null,
    };

    public virtual bool GetIsPayStory() => false;

    public virtual PayData? GetItemPayData() => null;

    public abstract string GetTitleText();

    public virtual List<Item>? GetRewardList() => null;

    /// <summary>Whether the episode is open now.</summary>
    public virtual bool GetIsOpenCondition() => true;

    /// <summary>Whether something that has just happened opens the episode.</summary>
    public virtual bool GetIsOpenCondition(int index, int qty, kSTORY_IF_TYPE ifType) => true;

    /// <summary>Whether the player can pay for the episode. The prices that cannot be met are added to the list.</summary>
    public virtual bool GetIsClearPayCondition(List<PayData>? listNotRequirePay) => true;

    protected bool GetIsClearPayCondition(PayData? payData, List<PayData>? listNotRequirePay) =>
        payData == null || !GetIsPayStory() || GetIsClearPayCondition([payData], listNotRequirePay);

    protected static bool GetIsClearPayCondition(List<PayData>? payDataList, List<PayData>? listNotRequirePay)
    {
        if (payDataList is null)
            return true;

        var unmet = payDataList.FindAll(pay => !DataManager.Instance.HasItemQty(pay.ITEM_CODE, pay.QTY));
        listNotRequirePay?.AddRange(unmet);
        return unmet.Count == 0;
    }
}

namespace Orvane.Game;

/// <summary>A row of TALK_SEQ: a chat episode.</summary>
public partial class TalkSeqData : BaseStorySeqData
{
    /// <summary>The INDEX of its room.</summary>
    public int CHAR_GROUP;

    public int CHAR_CODE;
    public List<ObtainPathData> OBTAIN_PATH = [];
    public PayData? PAY;
    public StorySeqIfData? IF;

    /// <summary>The room, linked when the tables load.</summary>
    public TalkGroupData? GROUP_DATA;

    public List<Item> REWARD = [];
    public bool FORCE;

    public int GroupCode => GROUP_DATA?.GROUP_CODE ?? 0;
    public List<CharacterCodeData>? Characters => GROUP_DATA?.CHARACTER;
    public int TalkMasetCharacterCode => GROUP_DATA?.GetTalkMasterCharacterCode() ?? Constants.kUSER;

    public bool GetIsGroupTalkRoom() => GROUP_DATA?.GetIsGroupTalkRoom() ?? false;

    public bool GetIsSpy() => GROUP_DATA?.GetIsSpy() ?? false;

    public bool GetIsCharacter(int charCode) => GROUP_DATA?.GetIsCharacter(charCode) ?? false;

    public int GetCharacterCount() => GROUP_DATA?.GetCharacterCount() ?? 0;

    public override bool GetIsPayStory() => PAY?.IsPriced() ?? false;

    public override PayData? GetItemPayData() => PAY;

    /// <summary>Chats start through the messenger's own player, never through the story engine.</summary>
    public override void StartStory(bool isFree, kSTORY_TYPE type, Action? onPlayCallback, bool isCheat) { }

    /// <summary>A chat is stored when it starts, and has no text box of the story's to set up.</summary>
    public override void FinishStory(bool isGiveup, Action? onPlayCallback) { }

    public override void OnSettingStartStory() { }

    public TalkSeqData? GetNextTalk() => TableManager.Instance.GetNextTalkStory(INDEX);

    public override string GetTitleText() => TextManager.Instance.GetBundleText(GroupCode);

    public override bool GetIsClearPayCondition(List<PayData>? listNotRequirePay) => GetIsClearPayCondition(PAY, listNotRequirePay);

    public override bool GetIsOpenCondition(int index, int qty, kSTORY_IF_TYPE ifType) =>
        IF?.GetIsOpenCondition(ifType == kSTORY_IF_TYPE.EventPeriod ? INDEX : index, qty, ifType) ?? false;

    /// <summary>Whether the chat is open now; a failed condition is added to the list. The form without a list is always true.</summary>
    public bool GetIsOpenCondition(List<StorySeqIfData>? list)
    {
        if (IF == null || IF.GetIsOpenCondition(INDEX))
            return true;
        list?.Add(IF);
        return false;
    }
}

public class TalkObtainData
{
    public int TALK_INDEX;
    public List<ObtainPathData> OBTAIN_PATH = [];
}

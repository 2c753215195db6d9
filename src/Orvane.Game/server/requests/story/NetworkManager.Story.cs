/*
 * Builds one JSON change for each story action and sends it through ReqSetUserData with the
 * caller's callback. ReqStartStory gathers the price, what the kind of episode brings and the
 * episode's entry; a chat goes through StartTalk, which clears it at once, while a main-story
 * episode is cleared later by ReqFinishStory. Entries come from GetStartStoryJSON and
 * GetClearStoryJSON, which compare the stored progress with the action and let StampedStoryJSON
 * write the dates that are due. Notices are queued in NoticeManager first, so InsertNewNoticeJson
 * has to run after the steps that queue them and before the change is sent.
 */
namespace Orvane.Game;

// Starting, answering and clearing episodes.
public sealed partial class NetworkManager
{
    /// <summary>Pays for the episode unless it is free or paid for. A kind that the record has no section for sends nothing, and calls nobody.</summary>
    /// <param name="listNotRequirePay">Takes the prices that the player cannot pay.</param>
    public void ReqStartStory(
        BaseStorySeqData? storyData, kSTORY_TYPE storyType, bool isFree, List<PayData>? listNotRequirePay, Action? callback, Action? failCallback)
    {
        // A null row makes this false through the null-conditional call, so the test below has to
        // check for null separately before it reads the price condition.
        var isPay = !isFree && storyData?.GetIsPayStory() == true && !Data.GetIsCompletePayStory(storyData.INDEX, storyType);
        if (storyData is null || (isPay && !storyData.GetIsClearPayCondition(listNotRequirePay)))
        {
            failCallback?.Invoke();
            return;
        }

        if (BaseStorySeqData.GetStoryNetworkSeverKey(storyType) is not { } section)
            return;

        var (json, index) = (new JsonObject(), storyData.INDEX);
        if (isPay && storyData.GetItemPayData() is { } price)
            InsertStoryPay(json, price, storyType);
        // What the kind brings comes first; the episode's own entry joins its section last.
        JsonObject? entry = null;
        switch (storyType)
        {
            case kSTORY_TYPE.MainStory:
                // An episode without a step still starts; only the floor and active-step parts are
                // left out.
                if (Tables.GetStepData(index) is { } step)
                {
                    json["FLOOR"] = GetClearStepJson(step, 0, false, 0, null, false);
                    json["STEP_ACTIVE"] = GetStartStepActiveJSON(step);
                }
                entry = GetStartStoryJSON(index, isPay, storyType, 0);
                break;
            case kSTORY_TYPE.Diary or kSTORY_TYPE.Call:
                entry = GetStartStoryJSON(index, isPay, storyType, 0);
                InsertReadNotice(json, storyType == kSTORY_TYPE.Diary ? NoticeUserData.kTYPE.NewDairy : NoticeUserData.kTYPE.NewCall, index);
                break;
            // A chat's free or paid state is not handed on: StartTalk marks payment from the
            // stored progress alone.
            case kSTORY_TYPE.Talk when storyData is TalkSeqData talk:
                entry = StartTalk(json, talk);
                break;
            case kSTORY_TYPE.Visit:
                entry = GetStartStoryJSON(index, isPay, storyType, 0);
                break;
        }

        // A kind without a case above, or a chat whose row is not a TalkSeqData, leaves no entry.
        // The change is then dropped whole, including a price already put into it, and neither
        // callback runs.
        if (entry is null)
            return;
        json.Section(section).Put(index, entry);
        ReqSetUserData(json, callback);
    }

    /// <summary>Clears a main-story episode and its step, skipped or not, with all that this opens.</summary>
    public void ReqFinishStory(int storyIndex, bool isSkip, Action? callback)
    {
        var json = new JsonObject();
        json.Section("STORY").Put(storyIndex, GetClearStoryJSON(storyIndex, true, kSTORY_TYPE.MainStory, 0, false));
        var step = Tables.GetStepData(storyIndex);
        // The reachable floor only ever rises here. With floor 3 open, a step leading to 4 stores
        // 4 and queues its notice, while one leading to 3 or 2 changes nothing.
        if (step?.GetIsCanMoveFloor() is { } stairs && stairs.MOVE_FLOOR > Data.UserData.CAN_ENTER_FLOOR)
        {
            NoticeManager.Instance.PushNoticePacket(NoticeUserData.kTYPE.NewStageNormal, Json.Key(stairs.MOVE_FLOOR));
            json["CAN_ENTER_FLOOR"] = stairs.MOVE_FLOOR;
        }

        if (step is not null)
            json["FLOOR"] = GetClearStepJson(step, 0, true, 0, null, false);
        InsertOpenedStories(json, kSTORY_IF_TYPE.StoryProgress, storyIndex, 0, kSTORY_TYPE.Talk, kSTORY_TYPE.Call);
        InsertFlashData(json, FlashSaleData.kTYPE.ClearStep, storyIndex);
        if (step is not null)
            json["STEP_ACTIVE"] = GetEndStepActiveJSON(step);
        // Comes after the floor notice and the opened chats and calls, since those are only queued
        // until this call adds them to the change.
        NoticeManager.Instance.InsertNewNoticeJson(json);
        ReqSetUserData(json, callback);
    }

    /// <summary>Stores an answer. Its favor is paid only the first time that it is recorded.</summary>
    public void ReqSelectStory(int storySeqIndex, VNSelectData selectData, kSTORY_TYPE storyType, Action? callback)
    {
        var json = new JsonObject();
        var stored = Data.GetUserStorySelectList(storySeqIndex, storyType)?.Find(choice => choice.SELECT_INDEX == selectData.SELECT_INDEX);
        var answer = new JsonObject { ["SELECT_INDEX"] = selectData.SELECT_INDEX, ["GROUP_CODE"] = selectData.GROUP_CODE };
        // Three cases follow: an answer never stored gets its date and its favor, one stored with
        // date 0 gets the date only, and one stored with a date gets neither.
        if (stored is null or { FIRST_SELECT_DT: 0 })
            answer["FIRST_SELECT_DT"] = GetCurrentUTCTime();
        // An answer kept from before the first date was stored has paid its favor already.
        if (stored is null)
            InsertFavorOf(json, selectData.REWARD.CHAR_CODE, selectData.REWARD.QTY);

        if (BaseStorySeqData.GetStoryNetworkSeverKey(storyType) is { } section)
        {
            // Answers nest by group and then by answer: answer 5 of group 2 lands under SELECT, 2,
            // 5.
            var entry = new JsonObject
            {
                ["SELECT"] = new JsonObject().Put(selectData.GROUP_CODE, new JsonObject().Put(selectData.SELECT_INDEX, answer)),
                ["INDEX"] = storySeqIndex,
                ["DT"] = GetCurrentUTCTime(),
            };
            json.Section(section).Put(storySeqIndex, entry);
        }

        NoticeManager.Instance.InsertNewNoticeJson(json);
        ReqSetUserData(json, callback);
    }

    public void ReqRefuseResumeStory(int stepIndex, Action? callback)
    {
        // Without a step for this index nothing is sent, and the callback does not run.
        if (Tables.GetStepData(stepIndex) is { } step)
            ReqSetUserData(new JsonObject { ["STEP_ACTIVE"] = GetEndStepActiveJSON(step) }, callback);
    }

    public void ReqReadNotice(JsonObject dataJson, Action? callback) => ReqSetUserData(dataJson, callback);

    public JsonObject GetStoryJSON(int storyIndex) => new() { ["INDEX"] = storyIndex, ["DT"] = GetCurrentUTCTime() };

    /// <summary>
    /// The read date is renewed at each start, the creation date is written only while the stored
    /// one is 0, and the payment date follows the caller's flag.
    /// </summary>
    public JsonObject GetStartStoryJSON(int storyIndex, bool isPay, kSTORY_TYPE storyType, int groupCode) =>
        StampedStoryJSON(storyIndex, groupCode, ("LAST_READ_DT", true), ("CREATE_DT", Progress(storyIndex, storyType).CREATE_DT == 0), ("PAY_DT", isPay));

    public JsonObject GetClearStoryJSON(int storyIndex, bool isClear, kSTORY_TYPE storyType, int groupCode, bool isPay)
    {
        var stored = Progress(storyIndex, storyType);
        // Only CLEAR_DT is renewed by each clear; the other dates are written while the stored
        // progress lacks them. Clearing an episode that has them all gives just INDEX, DT and
        // CLEAR_DT, plus GROUP_CODE when it is not 0.
        return StampedStoryJSON(
            storyIndex,
            groupCode,
            ("REWARD_DT", isClear && !stored.GetIsRewardComplete()),
            ("LAST_READ_DT", stored.LAST_READ_DT == 0),
            ("CREATE_DT", stored.CREATE_DT == 0),
            ("PAY_DT", isPay && !stored.GetIsPayComplete()),
            ("FIRST_CLEAR_DT", isClear && !stored.GetIsClear()),
            ("CLEAR_DT", isClear));
    }

    /// <summary>
    /// An episode without a record gets a blank one, so callers can test its dates without a null
    /// check.
    /// </summary>
    static BaseStoryUserData Progress(int storyIndex, kSTORY_TYPE storyType) => Data.GetStoryUserData(storyIndex, storyType) ?? new();

    static void InsertReadNotice(JsonObject json, NoticeUserData.kTYPE type, int index)
    {
        // Assigns NOTICE as a whole, replacing what the change held under that key. An empty
        // result leaves the key alone.
        if (NoticeManager.Instance.GetReadNoticeJson(type, Json.Key(index)) is { Count: > 0 } read)
            json["NOTICE"] = read;
    }

    /// <summary>
    /// A date that is not due is left out rather than written as 0, and group code 0 likewise
    /// leaves out GROUP_CODE.
    /// </summary>
    JsonObject StampedStoryJSON(int storyIndex, int groupCode, params (string Key, bool IsDue)[] stamps)
    {
        var entry = GetStoryJSON(storyIndex);
        foreach (var (key, _) in stamps.Where(stamp => stamp.IsDue))
            entry[key] = GetCurrentUTCTime();
        return groupCode == 0 ? entry : entry.Put("GROUP_CODE", groupCode);
    }

    void InsertStoryPay(JsonObject json, PayData price, kSTORY_TYPE storyType)
    {
        // The quantity is negated because the item change is a difference: a price of 5 goes in as
        // -5.
        InsertLoggedItem(json, UserData.Log.kTYPE.PayCurrency, price.ITEM_CODE, -price.QTY);
        AppEventManager.kEVENT_TYPE? spent = storyType switch
        {
            kSTORY_TYPE.Diary => AppEventManager.kEVENT_TYPE.KEY_USE_DIARY,
            kSTORY_TYPE.Talk => AppEventManager.kEVENT_TYPE.KEY_USE_TALK,
            kSTORY_TYPE.Call => AppEventManager.kEVENT_TYPE.KEY_USE_CALL,
            _ => null,
        };
        if (spent is { } name)
            AppEventManager.Instance.AppEvent(name);
    }

    /// <summary>
    /// A chat counts as cleared, and pays its favor, as soon as it starts. Gives its entry. The chats it opens bring their notices ahead
    /// of the favor; without any, the read mark of its own notice follows the favor.
    /// </summary>
    JsonObject StartTalk(JsonObject json, TalkSeqData talk)
    {
        var opened = GetCreateTalkJson(talk.INDEX, 0, kSTORY_IF_TYPE.TalkProgress, true);
        if (opened is not null)
        {
            // The section may hold this chat's own entry already: the opened ones join it.
            var section = json.Section("TALK");
            // Loops over a copy, because the body removes from the object being read.
            foreach (var (key, entry) in opened.ToArray())
            {
                // A JSON node can have only one parent, so it must leave the old object before it
                // is assigned to the section; the other order throws.
                opened.Remove(key);
                section[key] = entry;
            }

            NoticeManager.Instance.InsertNewNoticeJson(json);
        }

        // Favor needs a reward row, of which only the first counts, a chat not yet cleared in the
        // stored data, and a character the player has. Starting a cleared chat again therefore
        // pays none.
        if (talk.REWARD is [var reward, ..] && !Data.IsClearStorySeq(talk.INDEX, kSTORY_TYPE.Talk)
            && Data.GetUserCharacterData(talk.CHAR_CODE) is { } character)
            InsertFavorJson(json, character, reward.QTY);
        if (opened is null)
            InsertReadNotice(json, NoticeUserData.kTYPE.NewTalk, talk.INDEX);
        // Payment is passed as true even for a free start, so PAY_DT is written unless the stored
        // progress already counts as paid.
        return GetClearStoryJSON(talk.INDEX, true, kSTORY_TYPE.Talk, talk.GroupCode, true);
    }
}

/*
 * Filters UserData.TALK by room and by read or cleared state, and picks a room's newest or next
 * playable chat through AgeOrder. The preview methods take a talk index and read the first step of
 * that chat's episode from the tables, so they need no player record. GetBeforeReadTalkStory
 * rebuilds a room's transcript: it passes the cleared chats to Replay, which walks the table steps
 * and uses the stored answers to choose the branch lines. Lists are built anew on each call, but
 * the chat records in them are the player's own, so changing one changes the save data in memory.
 */
namespace Orvane.Game;

// Chats, which are grouped into rooms by their group code.
public sealed partial class DataManager
{
    const int kTEXT_EMOTICON_PREVIEW = 50036;

    /// <summary>The notice of a picture, which is the same in every language.</summary>
    const string kPICTURE_PREVIEW = "@사진이 도착했습니다.";

    public int GetUnreadTalkCount() => UserData.TALK.Count(talk => talk.IsUnread);

    /// <summary>
    /// Gives 0 when the chat has no episode or its episode has no steps.
    /// </summary>
    public int GetTalkPreviewCharacter(int index) => FirstLineOf(index)?.NAME_CODE ?? 0;

    public string GetTalkPreviewText(int index)
    {
        var line = FirstLineOf(index);
        // A missing line matches neither named case and falls to the last arm, which gives an
        // empty string. There "{0}" becomes the player's name, so "Hi {0}" reads "Hi Mina" for a
        // player called Mina.
        return line?.GetTalkType() switch
        {
            VNScriptData.kTALK_TYPE.Photo => kPICTURE_PREVIEW,
            VNScriptData.kTALK_TYPE.Emoticon => TextManager.Instance.GetBundleText(kTEXT_EMOTICON_PREVIEW),
            _ => line?.GetText().Replace("{0}", UserData.NAME) ?? "",
        };
    }

    /// <summary>
    /// A room without chats has no key here, so look rooms up with TryGetValue rather than the
    /// indexer.
    /// </summary>
    public Dictionary<int, List<BaseStoryUserData>> GetTalkGroupDataDictionary() =>
        UserData.TALK.GroupBy(talk => talk.GROUP_CODE).ToDictionary(room => room.Key, room => room.ToList<BaseStoryUserData>());

    public List<TalkUserData> GetTalkUserDataListByGroupCode(int talkGroupCode) => UserData.TALK.FindAll(talk => talk.GROUP_CODE == talkGroupCode);

    public List<TalkUserData> GetClearTalkUserDataList(int talkGroupCode) =>
        GetTalkUserDataListByGroupCode(talkGroupCode).FindAll(talk => talk.GetIsClear());

    public List<TalkUserData> GetUnClearTalkUserDataList(int talkGroupCode) =>
        GetTalkUserDataListByGroupCode(talkGroupCode).FindAll(talk => !talk.GetIsClear());

    public List<TalkUserData> GetUnReadTalkUserDataList(int talkGroupCode) =>
        GetTalkUserDataListByGroupCode(talkGroupCode).FindAll(talk => talk.IsUnread);

    /// <summary>
    /// Takes the first match in stored order, without comparing ages or checking the entry
    /// condition; GetUnClearOldTalkData does both.
    /// </summary>
    public TalkUserData? GetUnClearTalkData(int talkGroupCode) => GetUnClearTalkUserDataList(talkGroupCode).FirstOrDefault();

    public TalkUserData? GetUnReadTalkData(int talkGroupCode) => GetUnReadTalkUserDataList(talkGroupCode).FirstOrDefault();

    /// <summary>
    /// Creation time decides and the higher INDEX breaks a tie: of chats 11 and 12 created at the
    /// same moment, 12 wins. Null for an empty room.
    /// </summary>
    public TalkUserData? GetNewerUserTalkData(int talkGroupCode) => GetTalkUserDataListByGroupCode(talkGroupCode).MaxBy(AgeOrder);

    public TalkUserData? GetNewerTalkData(int talkGroupCode) => GetNewerUserTalkData(talkGroupCode);

    /// <summary>The chat that the room plays next.</summary>
    public TalkUserData? GetUnClearOldTalkData(int talkGroupCode) =>
        GetUnClearTalkUserDataList(talkGroupCode).Where(talk => GetIsCanEnterTalk(talk.INDEX)).MinBy(AgeOrder);

    /// <summary>
    /// A chat without a table row can't be entered; a row without an IF condition is always open.
    /// </summary>
    public bool GetIsCanEnterTalk(int talkIndex) =>
        Tables.GetTalkSeqData(talkIndex) is { } row && (row.IF?.GetIsCanEnterStory(kSTORY_TYPE.Talk) ?? true);

    public bool GetDailyReadTalkByGroupCode(int talkGroupCode) =>
        GetTalkUserDataListByGroupCode(talkGroupCode).Exists(talk => IsToday(talk.LAST_READ_DT));

    /// <summary>The room's history: the steps of its cleared chats, along the branches that the player took.</summary>
    public List<VNStoryData> GetBeforeReadTalkStory(int groupCode, bool isAll, int removeTalkIndex)
    {
        // removeTalkIndex counts only when isAll is false. Chats keep their stored order, which
        // becomes the order of the transcript.
        var talks = GetClearTalkUserDataList(groupCode).Where(talk => isAll || talk.INDEX != removeTalkIndex);
        return [.. talks.SelectMany(Replay)];
    }

    /// <summary>After a choice come that branch's lines and the common ones; the first line of another branch ends the branch.</summary>
    static IEnumerable<VNStoryData> Replay(TalkUserData talk)
    {
        var steps = Tables.GetEpisodeDataList(talk.INDEX, kSTORY_TYPE.Talk) ?? [];
        // Zero means that no branch is running, so only common lines, whose SELECT_TYPE is 0, get
        // through.
        int branch = 0;
        for (int position = 0; position < steps.Count; position++)
        {
            var step = steps[position];
            if (step.SELECT.GROUP_CODE > 0)
            {
                var answer = talk.GetFirstSelectData(step.SELECT.GROUP_CODE);
                // With no stored answer the first option stands in. A stored answer that matches
                // no row leaves the option null, and the choice step is then left out.
                var option = TalkManager.Instance.GetGroupCodeSelectDataList(step.SELECT.GROUP_CODE)
                    .FirstOrDefault(row => answer is null || row.SELECT_INDEX == answer.SELECT_INDEX);
                branch = 0;

                // A jump backward would replay for ever.
                if (option is null || option.BUTTON_INDEX <= position)
                    continue;

                // A branch that starts past the last step ends the chat at its choice.
                if (option.BUTTON_INDEX >= steps.Count)
                {
                    yield return step;
                    yield break;
                }
                // The branch is named by the step jumped to, not by the option itself.
                branch = steps[option.BUTTON_INDEX].SCRIPT.SELECT_TYPE;
                // One less than the target, because the loop adds one before the next step. A
                // choice at position 4 with BUTTON_INDEX 9 sets 8, so step 9 comes next and steps
                // 5 to 8 are skipped.
                position = option.BUTTON_INDEX - 1;
                yield return step;
            }
            else if (step.SCRIPT.SELECT_TYPE == 0 || step.SCRIPT.SELECT_TYPE == branch)
            {
                // Sets the side on the very step object that is yielded, so whoever else holds
                // that object sees the change.
                if (step.SCRIPT.NAME_CODE <= Constants.kUSER)
                    step.SCRIPT.POSITION = VNScriptData.kPOSITION.Right;
                yield return step;
            }
            else
            {
                // The foreign line is dropped too. In branch 1, lines with SELECT_TYPE 1, 0, 2, 1
                // yield only the first two, since the reset also shuts out the last.
                branch = 0;
            }
        }
    }

    static VNScriptData? FirstLineOf(int talkIndex) => Tables.GetEpisodeDataList(talkIndex, kSTORY_TYPE.Talk)?.FirstOrDefault()?.SCRIPT;
}

/*
 * Finds the rows of main stories, diaries, calls, talks and visits, and loads the script that such
 * a row names. GetStorySeqData turns a kind and an index into a row, and GetEpisodeDataList goes
 * on from its STORY_NAME to the text under Story/ and parses that into steps. Talks are also
 * grouped into rooms by GroupCode, where the first talk in table order answers for the whole room.
 * Scripts are parsed again on each call, while the rows come from the loaded tables.
 */
namespace Orvane.Game;

public sealed partial class TableManager
{
    /// <summary>
    /// Both limits count characters before the dots are added, so a cut text is 98 long in Korean
    /// and 183 in other languages.
    /// </summary>
    const int kDIARY_LIMIT_KOREAN = 95;
    const int kDIARY_LIMIT = 180;

    public List<StorySeqData> GetStorySeqDataList() => m_ListOfStorySeq;

    /// <summary>Null for every kind that has no open conditions to look through, visits included.</summary>
    public List<BaseStorySeqData>? GetStorySeqDataList(kSTORY_TYPE storyType) => storyType switch
    {
        kSTORY_TYPE.MainStory => [.. m_ListOfStorySeq],
        kSTORY_TYPE.Diary => [.. m_ListOfDiaryData],
        kSTORY_TYPE.Call => [.. m_ListOfCallSeqData],
        kSTORY_TYPE.Talk => [.. m_ListOfTalkSeq],
        _ => null,
    };

    /// <summary>
    /// Covers visits too, unlike the list by kind, so a visit's script can be loaded through
    /// GetEpisodeDataList.
    /// </summary>
    public BaseStorySeqData? GetStorySeqData(int storySeqIndex, kSTORY_TYPE storyType) => storyType switch
    {
        kSTORY_TYPE.MainStory => m_ListOfStorySeq.Find(row => row.INDEX == storySeqIndex),
        kSTORY_TYPE.Diary => GetDiaryData(storySeqIndex),
        kSTORY_TYPE.Call => GetCallSeqData(storySeqIndex),
        kSTORY_TYPE.Talk => GetTalkSeqData(storySeqIndex),
        kSTORY_TYPE.Visit => m_ListOfVisitSeqData.Find(row => row.INDEX == storySeqIndex),
        _ => null,
    };

    /// <summary>The steps of an episode, read afresh; null when it has no row or no script.</summary>
    public List<VNStoryData>? GetEpisodeDataList(int storySeqIndex, kSTORY_TYPE storyType)
    {
        // A missing row and an empty name both end as a null script, without a read.
        string? name = GetStorySeqData(storySeqIndex, storyType)?.STORY_NAME;
        string? script = string.IsNullOrEmpty(name) ? null : ReadText($"Story/{name}");
        // The empty check has to come before the parse, because JsonNode.Parse throws on empty
        // text.
        return string.IsNullOrEmpty(script) ? null : [.. JsonNode.Parse(script).Objects().Select(ReadStep)];

        static VNStoryData ReadStep(JsonObject json)
        {
            // The script holds one picture object where the step has a list, so it is taken out
            // before the rest is read and added to the list afterwards.
            var picture = json.Detach("ILLUST");
            var step = RecordJson.Read<VNStoryData>(json);
            if (picture != null)
                step.ILLUST.Add(RecordJson.Read<VNIllustData>(picture));
            return step;
        }
    }

    public List<TalkSeqData> GetTalkSeqList() => m_ListOfTalkSeq;

    public TalkSeqData? GetTalkSeqData(int talkSeqIndex) => m_Index.Talks.GetValueOrDefault(talkSeqIndex);

    /// <summary>
    /// Index 0 is turned away first, as it would otherwise match a talk whose PREV_INDEX is 0. A
    /// talk without IF never matches.
    /// </summary>
    public TalkSeqData? GetNextTalkStory(int index) => index == 0 ? null : m_ListOfTalkSeq.Find(row => row.IF?.PREV_INDEX == index);

    public List<TalkSeqData> GetCharacterTalkSeqDataList(int charCode) => m_ListOfTalkSeq.FindAll(row => row.GetIsCharacter(charCode));

    public List<TalkSeqData> GetTalkDataByGroupCode(int groupCode) => m_ListOfTalkSeq.FindAll(row => row.GroupCode == groupCode);

    public bool GetIsPayTalkRoom(int groupCode) => FirstTalkOfRoom(groupCode)?.GetIsPayStory() ?? false;

    /// <summary>
    /// None stands both for an unknown room and for a first talk without GROUP_DATA.
    /// </summary>
    public TalkGroupData.kTYPE GetTalkType(int grouoCode) => FirstTalkOfRoom(grouoCode)?.GROUP_DATA?.TYPE ?? TalkGroupData.kTYPE.None;

    public List<ObtainPathData>? GetTalkObtainData(int talkSeqIndex) => GetTalkSeqData(talkSeqIndex)?.OBTAIN_PATH;

    public List<CallSeqData> GetCallSeqList() => m_ListOfCallSeqData;

    public CallSeqData? GetCallSeqData(int callSeqIndex) => m_ListOfCallSeqData.Find(row => row.INDEX == callSeqIndex);

    public List<CallSeqData> GetCharacterCallSeqDataList(int charCode) => m_ListOfCallSeqData.FindAll(row => row.CHAR_CODE == charCode);

    public List<DairySeqData> GetDiaryDataList() => m_ListOfDiaryData;

    public DairySeqData? GetDiaryData(int diaryIndex) => m_ListOfDiaryData.Find(row => row.INDEX == diaryIndex);

    public List<ObtainPathData>? GetDiaryObtainData(int diarySeqIndex) => GetDiaryData(diarySeqIndex)?.OBTAIN_PATH;

    public List<DairySeqData> GetDiaryStoryDataListByCardIndex(int cardIndex) => m_ListOfDiaryData.FindAll(row => row.CARD_INDEX == cardIndex);

    public List<DairySeqData> GetDiaryStoryDataListByCharacterCode(int charCode) => m_ListOfDiaryData.FindAll(row => row.CharacterCode == charCode);

    public int GetCardIndexByDiarySeqIndex(int diarySeqIndex) => GetDiaryData(diarySeqIndex)?.CARD_INDEX ?? 0;

    /// <summary>A card's diary text, cut to what its panel holds.</summary>
    public string? GetDiaryScript(int cardIndex)
    {
        string? text = m_ListOfDiaryScriptData.Find(row => row.CARD_INDEX == cardIndex)?.GetText();
        int limit = LocalizationSettings.Instance.IsCurrentLanguage(Constants.kKOREAN) ? kDIARY_LIMIT_KOREAN : kDIARY_LIMIT;
        // A Korean text of 100 characters becomes its first 95 and the dots, while one of exactly
        // 95 stays whole. A null text fails the comparison and is returned as null.
        return text?.Length > limit ? text[..limit] + "..." : text;
    }

    TalkSeqData? FirstTalkOfRoom(int groupCode) => m_ListOfTalkSeq.Find(row => row.GroupCode == groupCode);
}

namespace Orvane.Game;

public sealed partial class DataManager
{
    public void ParseToStoryActive(JsonNode? node) => MergeEpisodes(node, UserData.STORY);

    public void ParseToVisitStoryData(JsonNode? node) => MergeEpisodes(node, UserData.VISIT_STORY);

    public void ParseToCallData(JsonNode? node) => MergeEpisodes(node, UserData.CALL);

    public void ParseToDiaryStoryActive(JsonNode? node) => MergeEpisodes(node, UserData.DIARY_STORY);

    public void ParseToTalkActive(JsonNode? node)
    {
        if (node is null)
            return;
        MergeEpisodes(node, UserData.TALK);
        UserData.TALK.Sort((one, other) => AgeOrder(one).CompareTo(AgeOrder(other)));
    }

    public void ParseToDiaryData(JsonNode? node) => Upsert(ByMember(node), UserData.DIARY, page => page.INDEX, key => new() { INDEX = key });

    static void MergeEpisodes<T>(JsonNode? section, List<T> kept) where T : BaseStoryUserData, new() =>
        Upsert(ByMember(section), kept, episode => episode.INDEX, key => new() { INDEX = key }, MergeEpisode);

    /// <summary>Choices are filed by group, and within it by option.</summary>
    static void MergeEpisode(BaseStoryUserData episode, JsonObject entry)
    {
        var groups = entry.Detach("SELECT");
        RecordJson.Overwrite(episode, entry);
        foreach (var (group, options) in ByKey(groups))
        {
            foreach (var (option, answer) in ByKey(options))
            {
                var choice = episode.SELECT.Find(kept => kept.GROUP_CODE == group && kept.SELECT_INDEX == option);
                if (choice is null)
                    episode.SELECT.Add(choice = new() { GROUP_CODE = group, SELECT_INDEX = option });
                RecordJson.Overwrite(choice, answer);
            }
        }
    }
}

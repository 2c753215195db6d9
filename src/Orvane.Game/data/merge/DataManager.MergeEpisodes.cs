namespace Orvane.Game;

public sealed partial class DataManager
{
    public void ParseToStoryActive(JsonNode? node) => MergeEpisodes(node, UserData.STORY);

    public void ParseToVisitStoryData(JsonNode? node) => MergeEpisodes(node, UserData.VISIT_STORY);

    public void ParseToCallData(JsonNode? node) => MergeEpisodes(node, UserData.CALL);

    /// <summary>A choice filed under anything but a number ends the section there.</summary>
    public void ParseToDiaryStoryActive(JsonNode? node)
    {
        var ended = false;
        Upsert(ByMember(node).TakeWhile(_ => !ended), UserData.DIARY_STORY, episode => episode.INDEX, key => new() { INDEX = key },
            (episode, entry) => ended = !MergeEpisode(episode, entry, endsAtOddChoice: true));
    }

    public void ParseToTalkActive(JsonNode? node)
    {
        if (node is null)
            return;
        MergeEpisodes(node, UserData.TALK);
        UserData.TALK.Sort((one, other) => AgeOrder(one).CompareTo(AgeOrder(other)));
    }

    public void ParseToDiaryData(JsonNode? node) => Upsert(ByMember(node), UserData.DIARY, page => page.INDEX, key => new() { INDEX = key });

    static void MergeEpisodes<T>(JsonNode? section, List<T> kept) where T : BaseStoryUserData, new() =>
        Upsert(ByMember(section), kept, episode => episode.INDEX, key => new() { INDEX = key }, (episode, entry) => MergeEpisode(episode, entry));

    /// <summary>Choices are filed by group, and within it by option. False when an option's key was no number and the merge stopped there.</summary>
    static bool MergeEpisode(BaseStoryUserData episode, JsonObject entry, bool endsAtOddChoice = false)
    {
        var groups = entry.Detach("SELECT");
        RecordJson.Overwrite(episode, entry);
        foreach (var (group, options) in ByKey(groups))
        {
            foreach (var (name, value) in options.Members())
            {
                if (!Json.TryKey(name, out int option))
                {
                    if (endsAtOddChoice)
                        return false;
                    continue;
                }
                if (value is not JsonObject answer)
                    continue;
                // A new choice is read from its own fields alone: the keys it is filed under only find a kept one.
                if (episode.SELECT.Find(kept => kept.GROUP_CODE == group && kept.SELECT_INDEX == option) is { } choice)
                    RecordJson.Overwrite(choice, answer);
                else
                    episode.SELECT.Add(RecordJson.Read<VNUserSelectData>(answer));
            }
        }
        return true;
    }
}

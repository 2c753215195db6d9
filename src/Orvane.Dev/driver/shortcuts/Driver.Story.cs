using Orvane.Game;

namespace Orvane.Dev;

public sealed partial class Driver
{
    /// <summary>Where a tap reaches the story itself: left of the choices, below the option bar and above the text box.</summary>
    public static readonly Vector2 StoryPoint = new(-400, 120);

    public static StoryManager Story => StoryManager.Instance;

    /// <summary>Starts a main-story episode through its row, as a stage step does, and waits until its first line shows.</summary>
    public void StartEpisode(int index)
    {
        Story.StartStory(index, kSTORY_TYPE.MainStory);
        Until(() => Story.IsPlayingStory && Story.GetCurrentIndex() >= 1, what: $"episode {index} to begin");
    }

    /// <summary>
    /// Taps through the playing episode until its closing transition has gone, holding option <paramref name="place"/> (from 1, or the last
    /// when there are fewer) at every choice. Gives the steps shown, in order.
    /// </summary>
    public List<int> PlayToTheEnd(int place = 1, int taps = 1000)
    {
        List<int> shown = [];
        for (var tap = 0; tap < taps && Story.IsPlay(); tap++)
        {
            if (shown.LastOrDefault() != Story.GetCurrentIndex() && Story.TryGetStoryData(Story.GetCurrentIndex(), out _))
                shown.Add(Story.GetCurrentIndex());
            if (Story.State == VNScriptManager<StoryManager>.kSTATE.Select)
                Choose(place);
            else
                TapAt(StoryPoint);
        }
        if (Story.IsPlay())
            throw Failure($"the episode did not end in {taps} taps");
        Until(() => !Story.IsPlayingStory && !Shows("UITransition"), what: "the closing transition to go");
        return shown;
    }

    /// <summary>Plays this text as the script of an episode, and these rows as the choices, in place of what ships.</summary>
    public void UseScript(string name, string? json, params VNSelectData[] options)
    {
        TableManager.Instance.Initialization(path => path == $"Story/{name}" ? json : ReadShipped(path));
        Story.SetSelectData([.. TableManager.Instance.ReadTable<VNSelectData>("SELECT"), .. options]);

        static string? ReadShipped(string path) =>
            ResourceManager.Instance.LoadBundleJson(path.StartsWith("Story/", StringComparison.Ordinal) ? kBUNDLE.Story : kBUNDLE.Scripts, path);
    }

    /// <summary>Taps on, taking the first option of any choice, until the step is shown.</summary>
    public void TapTo(int index, int taps = 1000)
    {
        for (var tap = 0; tap < taps && Story.IsPlay() && Story.GetCurrentIndex() < index; tap++)
        {
            if (Story.State == VNScriptManager<StoryManager>.kSTATE.Select)
                Choose(1);
            else
                TapAt(StoryPoint);
        }
        if (Story.GetCurrentIndex() < index)
            throw Failure($"step {index} was not reached");
    }

    /// <summary>Holds one of the choices on screen until it is taken.</summary>
    public void Choose(int place)
    {
        Until(() => Look().FindAll("UISelectSlot").Count > 0, what: "the choices");
        var count = Look().FindAll("UISelectSlot").Count;
        Hold($"UISelectSlot#{Math.Min(place, count)}", 1.2f);
        Until(() => Story.State != VNScriptManager<StoryManager>.kSTATE.Select, what: "the choice to be taken");
    }
}

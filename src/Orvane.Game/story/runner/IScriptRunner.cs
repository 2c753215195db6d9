namespace Orvane.Game;

/// <summary>What a choice layer needs of the runner that registered it, be that the story's or the messenger's.</summary>
public interface IScriptRunner
{
    BaseStorySeqData? PlayingStory { get; }

    bool IsPlay();

    string GetText(int index);

    bool MoveToSelect(int currentIndex, int nextIndex);
}

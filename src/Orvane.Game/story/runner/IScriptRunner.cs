namespace Orvane.Game;

/// <summary>Auto-play. The story knows only on and off; chats use the three speeds.</summary>
public enum kAUTO { None, Fast, Fast2x, Fast3x }

/// <summary>What a choice layer needs of the runner that registered it, be that the story's or the messenger's.</summary>
public interface IScriptRunner
{
    BaseStorySeqData? PlayingStory { get; }

    bool IsPlay();

    string GetText(int index);

    bool MoveToSelect(int currentIndex, int nextIndex);
}

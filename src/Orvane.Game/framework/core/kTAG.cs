namespace Orvane.Game;

/// <summary>The tags by which nodes are found. A tag's text is the member's name.</summary>
public enum kTAG
{
    MainCamera, UIRoot, Initialization, AudioSourceForBGM, AudioSourceForEffect, AudioSourceForStoryEffect, InputTouchObject, StoryOption,
    VisualNovelBG, PopupCamera, AudioSourceForVoice, Enemy, Tutorial, AudioSourceForVoice2, AudioSourceForVoice3,
}

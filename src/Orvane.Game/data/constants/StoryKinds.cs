/*
 * Numbers the story side of the game: who speaks, which icon is shown, the kind of episode, what
 * opens it and where an SOS request may appear.
 */
namespace Orvane.Game;

public enum kCHARACTER_CODE
{
    User = 1,
    Arcturus = 2,
    Spica = 3,
    Vega = 4,
    Alpheratz = 5,
    Pollux = 6,
    Sirius = 7,
    Schedar = 8,
    Kastro = 12,
    BroadCasting = 56,
    Giyena = 88,
    Mystery = 90,
}

public enum kCHARACTER_ICON
{
    /// <summary>
    /// The icons run without a gap, so CharacterN is 4075 + N: Character3 is 4078.
    /// </summary>
    Character1 = 4076,
    Character2 = 4077,
    Character3 = 4078,
    Character4 = 4079,
    Character5 = 4080,
    Character6 = 4081,
}

public enum kSTORY_TYPE
{
    None = 0,
    Prologue = 1,
    Tutorial = 2,
    MainStory = 3,
    Diary = 4,
    Call = 5,
    Talk = 6,
    Talk_Continue = 7,
    Visit = 8,
    CallIncoming_Cheat = 9,
}

/// <summary>What opens an episode.</summary>
public enum kSTORY_IF_TYPE
{
    None = 0,
    When = 1,
    UserBirthDay = 2,
    CharacterFavorLevel = 3,
    UserLevel = 4,
    StoryProgress = 5,
    Daily = 6,
    HasCard = 7,
    CardLevel = 8,
    TalkProgress = 9,
    Buy = 10,
    RankUp = 11,
    GetMilkyway = 12,
    EventPeriod = 13,
}

/// <summary>Where an SOS request can reach the player.</summary>
public enum kSOS_ACCESS
{
    None = 0,
    Lobby = 1,
    Battle = 2,
    /// <summary>
    /// Equals Lobby | Battle (1 | 2 = 3), so a bit test for either place also matches Both.
    /// </summary>
    Both = 3,
}

/*
 * Numbers the kinds of story, with None as the default value.
 */
namespace Orvane.Game;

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

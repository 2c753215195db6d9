/*
 * A row's kind decides its typing time, height, scroll offset and content.
 */
namespace Orvane.Game;

public partial class UITalkScript
{
    public enum kTALK_SCRIPT_TYPE
    {
        Script = 0,
        Emoticon = 1,
        Desc = 2,
        Spy = 3,
        Photo = 4,
    }
}

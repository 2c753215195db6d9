namespace Orvane.Game;

/// <summary>The favor that an option gives the first time it is chosen.</summary>
public class StorySeqRewardData
{
    public enum kTYPE
    {
        Favor = 0,
        Exp = 1,
    }

    public int CHAR_CODE;
    public kTYPE TYPE;
    public int QTY;
}

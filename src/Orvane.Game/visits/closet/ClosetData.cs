namespace Orvane.Game;

/// <summary>A row of CLOSET_SEQ: a costume, a voice or a background.</summary>
public partial class ClosetData
{
    // The values of TYPE.
    public const int kCOSTUME = 1;
    public const int kVOICE = 2;
    public const int kBACKGROUND = 3;

    public int INDEX;
    public int TYPE;
    public int CHAR_CODE;
    public string FILE_NAME = "";
    public int STRING_INDEX;
    public ClosetIfData IF = new();
    public List<ClosetPayData> PAY = [];
    public List<ClosetObtainPathData> OBTAIN_PATH = [];
}

public class ClosetIfData
{
    public int TYPE;
    public int INDEX;
}

public class ClosetPayData
{
    public int ITEM_CODE;
    public int QTY;
}

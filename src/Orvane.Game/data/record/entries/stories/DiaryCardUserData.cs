namespace Orvane.Game;

/// <summary>One card's page in the diary.</summary>
public class DiaryCardUserData
{
    public int INDEX;
    public long DT;
    public long CREATE_DT;
    public bool IS_NEW;
    public bool IS_CHECK_NEW;
    public bool IS_OBTAIN_CARD;
    public bool IS_LIKE;
    public int CHAR_CODE;
}

namespace Orvane.Game;

public partial class Mail
{
    public int SHOP_INDEX;

    /// <summary>The window is counted on the local wall clock, unlike every other time; an end of 0 never expires.</summary>
    public long STDT;
    public long EDDT;
    public long MAIL_ID;
    public kMAIL_TYPE TYPE;
    public long OPEN_DT;
    public long OBTAIN_DT;
    public List<MailLocalization> LOCALIZATION = [];
    public List<Item> REWARD = [];
    public string TRANSACTION_ID = "";
    public bool RESTORE;
    public string PLATFORM = "";

    /// <summary>The argument of the default message.</summary>
    public int ITEM_INDEX;
}

public class MailLocalization
{
    public string LANGUAGE = "";
    public string TITLE = "";
    public string MESSAGE = "";
    public string OPEN_URL = "";
}

/*
 * Chooses the message that a mail shows, and tells whether a reward still waits in it.
 */
namespace Orvane.Game;

public partial class Mail
{
    /// <summary>The mail's own message in the current language, else the message of its kind.</summary>
    public string GetContentString()
    {
        var language = LocalizationSettings.Instance.GetCurrentLanguage();
        // A matching entry wins even when its MESSAGE is empty; only a missing entry leads on to
        // the texts by TYPE.
        if (LOCALIZATION.Find(entry => entry.LANGUAGE == language) is { } own)
            return own.MESSAGE;

        // InApp takes ITEM_INDEX as a text code and inserts that text; Event and the two
        // attendance kinds insert the number itself.
        return TYPE switch
        {
            kMAIL_TYPE.InApp => Format(50656, Text(ITEM_INDEX)),
            kMAIL_TYPE.Event => Format(50662, ITEM_INDEX),
            kMAIL_TYPE.Tutorial => Text(50657),
            kMAIL_TYPE.Attendance => Format(50654, ITEM_INDEX),
            kMAIL_TYPE.VIP_Attendance => Format(50655, ITEM_INDEX),
            kMAIL_TYPE.ScoutReward => Text(50645),
            kMAIL_TYPE.StarScore => Text(50669),
            kMAIL_TYPE.AstralBonus => Text(50644),
            _ => "",
        };
    }

    /// <summary>Something to take, not yet taken.</summary>
    public bool IsObtain => REWARD.Count > 0 && OBTAIN_DT == 0;

    static string Text(int code) => TextManager.Instance.GetBundleText(code);

    static string Format(int code, object value) => string.Format(Text(code), value);
}

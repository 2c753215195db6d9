/*
 * Gives a notice its title, icon, list text and banner line. The wording comes from the table row
 * of the notice's kind, except that calls and chats take theirs from the notice's own index;
 * without a row each getter returns null.
 */
namespace Orvane.Game;

public partial class NoticeUserData
{
    const int kKOREAN_ALARM_LENGTH = 12;
    const int kALARM_LENGTH = 18;

    LobbyPopupData? Row => TableManager.Instance.GetLobbyPopupData(TYPE);

    public string? GetTitleText() => Row is { } row ? Text(row.TITLE) : null;

    public string? GetSpriteName() => Row?.ICON;

    /// <summary>What the lobby's list says of the notice.</summary>
    public string? GetText()
    {
        if (Row is not { } row)
            return null;
        // A call's index is itself a text code, while a chat's leads to its preview. An index that
        // is no key gives an empty text.
        return TYPE switch
        {
            kTYPE.NewCall => Json.TryKey(INDEX, out var call) ? Text(call) : "",
            kTYPE.NewTalk => Json.TryKey(INDEX, out var talk) ? DataManager.Instance.GetTalkPreviewText(talk) : "",
            _ => Text(row.CONTENTS),
        };
    }

    /// <summary>The banner's line. A chat's first words are cut short, sooner in Korean, whose letters are wider.</summary>
    public string? GetAlarmText()
    {
        if (Row is not { } row)
            return null;
        if (TYPE != kTYPE.NewTalk)
            return Text(row.ALARM);

        var preview = Json.TryKey(INDEX, out var talk) ? DataManager.Instance.GetTalkPreviewText(talk) : "";
        var limit = LocalizationSettings.Instance.IsCurrentLanguage(Constants.kKOREAN) ? kKOREAN_ALARM_LENGTH : kALARM_LENGTH;
        // Outside Korean, a preview of 17 characters stays whole, and one of 25 becomes its first
        // 18 and three dots.
        return preview.Length >= limit ? preview[..limit] + "..." : preview;
    }

    static string Text(int code) => TextManager.Instance.GetBundleText(code);
}

/*
 * Turns a failed call, or an answer with an error code, into one popup. Request passes its
 * failures here, and the login passes its maintenance answer. The error code picks the text and
 * what the popup's action does: end the app, open the store address from the answer, or run the
 * caller's callback, which is only handed on here.
 */
namespace Orvane.Game;

public sealed partial class NetworkManager
{
    const int kTEXT_RETRY = 900006;
    const int kTEXT_CANNOT_CONTINUE = 900009;
    const int kTEXT_MAINTENANCE = 900046;
    const int kTEXT_OUT_OF_DATE = 900202;

    /// <param name="callback">Sends the failed request again.</param>
    /// <param name="isShowURL">A client that is too old is sent to the store instead of being closed.</param>
    public void NetworkErrorPopup(string result, int errorCode, Action? callback, bool isShowURL = false)
    {
        var popups = PopupManager.Instance;
        var answer = Json.Parse(result);
        switch (errorCode)
        {
            case Constants.kERROR_SERVER_CHECKING:
                popups.ShowPopup(MaintenanceText(answer), true, KillApp);
                break;
            case Constants.kERROR_HACKING_ACCESS or Constants.kERROR_INVALID_SHOP_ITEM_ACCESS:
                popups.ShowLocalPopup(kTEXT_CANNOT_CONTINUE, true, KillApp);
                break;
            // Only ReqGetServerData asks for the store. Without the flag the same code falls to
            // the next case and closes the app.
            case Constants.kERROR_SERVER_VERSION when isShowURL:
                popups.ShowLocalPopup(Constants.kLOCAL_TEXT_UPDATE, true, () => UtilManager.Instance.OpenURL(answer.Get("URL").AsText(), callback));
                break;
            case Constants.kERROR_SERVER_VERSION or Constants.kERROR_SERVER_BUNDLE_VERSION:
                popups.ShowLocalPopup(kTEXT_OUT_OF_DATE, false, KillApp);
                break;
            default:
                // A call that failed without an error code lands here too, since its code matches
                // no case above.
                popups.ShowLocalPopup(kTEXT_RETRY, true, callback);
                break;
        }
    }

    static string MaintenanceText(JsonNode? answer)
    {
        var start = TimeExtension.ParseToLocalTime(answer.Get("STDT").AsLong());
        var end = TimeExtension.ParseToLocalTime(answer.Get("EDDT").AsLong());
        return $"{TextManager.Local(kTEXT_MAINTENANCE)}\n\n{start:G} \n~ {end:G}";
    }

    static void KillApp() => UtilManager.Instance.KillApp();
}

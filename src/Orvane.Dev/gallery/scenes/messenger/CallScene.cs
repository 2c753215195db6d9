/*
 * Pictures phone calls in three rounds: one that runs on into its script, one that is held at the
 * answer popup and refused, and the call screen with its log and book. Each round waits for its
 * screens to go before the next starts.
 */
using Orvane.Game;

namespace Orvane.Dev;

sealed class CallScene : IGalleryScene
{
    public DriverOptions Options => DriverOptions.SignedIn(player => player.Calls(5201, 5402, 5401, 5701, 5702).Item(kITEM.StoryKey, 3).Favor(kCHARACTER_CODE.Vega, 3));

    public void Play(Driver driver, Gallery gallery)
    {
        // The story's background keeps its previous picture for cross-fades, and has none before the first.
        gallery.Allow("UIBackground/Old lacks its picture");
        // No answer is tapped in this round; the script is simply waited for.
        CallManager.Instance.PlayIncomingCall(5201);
        driver.Until(nameof(UICallIncoming));
        gallery.Shot(nameof(UICallIncoming));
        driver.Until(nameof(UICallScript));
        driver.Wait(4);
        gallery.Shot(nameof(UICallScript));
        driver.Tap("HangUp");
        driver.UntilGone(nameof(UICallScript), 20);
        // The transition can outlast the script, and would cover the next call.
        driver.UntilGone(nameof(UITransition), 20);

        CallManager.Instance.StartIncomingCall([TableManager.Instance.GetCallSeqData(5402)!], null, false);
        driver.Until("Answer");
        driver.Tap("UICallIncoming/Answer");
        driver.Until(nameof(UICallIncomingAnswerPopup));
        gallery.Shot(nameof(UICallIncomingAnswerPopup));
        driver.Tap("UICallIncomingAnswerPopup/Close");
        driver.UntilGone(nameof(UICallIncomingAnswerPopup));
        driver.Tap("UICallIncoming/Refuse");
        driver.UntilGone(nameof(UICallIncoming));

        UICall.Open();
        driver.Until(nameof(UICall));
        gallery.Shot(nameof(UICall), "log");
        driver.Tap("BookTab");
        gallery.Shot(nameof(UICall), "book");
        // The slot is found by its displayed text, looked up so that the path works in any
        // language.
        driver.Tap($"UICall/Book/UICallCharacterSlot/{TextManager.Instance.GetBundleText(4)}");
        driver.Until(nameof(UICallLogPopup));
        gallery.Shot(nameof(UICallLogPopup));
    }
}

/*
 * Names the mission tabs and the messages that UIMission.Notify answers. SelectedPageTap gives
 * kTAP.None while no page is chosen.
 */
namespace Orvane.Game;

public sealed partial class UIMission
{
    public enum kTAP
    {
        None = 0,
        Arcturus = 1,
        Spica = 2,
        Vega = 3,
        Alpheratz = 4,
        Pollux = 5,
        Sirius = 6,
        Beginner1 = 7,
        Beginner2 = 8,
        StoreLinkage = 9,
    }

    public enum kNOTIFY
    {
        UpdateCurrentTap = 0,
        UpdateOneDay = 1,
        UpdateSorcerers = 2,
        UpdateEvent1 = 3,
        UpdateEvent2 = 4,
        UpdateBeginner = 5,
        UpdateUpdateNotice = 6,
        UpdateBonusMap = 7,
        /// <summary>
        /// Goes beyond the buttons: the screen also hides its pages and picks the default one
        /// again.
        /// </summary>
        UpdateTypeButton = 8,
        UpdateEvent3 = 9,
        UpdateStoreLinkageEvent = 10,
    }
}

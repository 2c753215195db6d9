/*
 * Numbers a place's three states: closed, ready to open, and open.
 */
namespace Orvane.Game;

public partial class UIVisitSlot
{
    public enum kVISIT_ACTIVE_TYPE
    {
        ActiveClose = 0,
        ClickOpen = 1,
        ActiveOpen = 2,
    }
}

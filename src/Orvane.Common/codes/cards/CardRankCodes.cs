// Card codes that the game reads and the content builder and the server write.
namespace Orvane.Common;

/// <summary>
/// Whether a card is a wizard or a wish, as the content builder writes it.
/// CardRankData inherits it, so the game names it CardRankData.kTYPE.
/// </summary>
public abstract class CardRankCodes
{
    public enum kTYPE
    {
        Wizard = 1,
        Wish = 2,
        End = 3,
    }
}

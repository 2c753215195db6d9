/*
 * Pairs an amount with the kind of experience it counts; LevelData.GetQty finds an entry by its
 * kind.
 */
namespace Orvane.Game;

public class ExperienceData
{
    public enum kTYPE
    {
        Favor = 1,
        User = 2,
        Card = 3,
        Gold = 4,
    }

    public kTYPE TYPE;
    public int QTY;
}

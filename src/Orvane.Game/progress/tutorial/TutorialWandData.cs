/*
 * Places a tutorial step's pointing hand; with DIRECTION None, UITutorial hides it.
 */
namespace Orvane.Game;

public class TutorialWandData
{
    public enum kTYPE
    {
        None = 0,
        Up = 1,
        Down = 2,
        Left = 3,
        Right = 4,
        HalfUpLeft = 5,
        HalfUpRight = 6,
        HalfDownLeft = 7,
        HalfDownRight = 8,
    }

    /// <summary>
    /// Values index UITutorial's list of poses: Hold, 2, shows its third node.
    /// </summary>
    public enum kANIM_TYPE
    {
        None = 0,
        Touch = 1,
        Hold = 2,
        Focus = 3,
        Stroke = 4,
    }

    public kTYPE DIRECTION;
    public float X;
    public float Y;
    public kANIM_TYPE ANIM;
}

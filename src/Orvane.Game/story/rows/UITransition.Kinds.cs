namespace Orvane.Game;

public partial class UITransition
{
    public enum kTYPE
    {
        Bear = 1,
        Brush = 2,
    }
}

/*
 * Describes the screen effect of one story step.
 */
namespace Orvane;

public partial class VNScreenData
{
    /// <summary>
    /// Numbers are this enum's own: 7 is FlashOut here but Tilt in VNBackgroundData.kEFFECT.
    /// </summary>
    public enum kEFFECT
    {
        None = 0,
        FadeOut = 1,
        FadeIn = 2,
        FadeInOut = 3,
        FadeOutIn = 4,
        Flicker = 5,
        FlashOut = 7,
        Bounce = 13,
        Shaking = 21,
    }

    public enum kANIMATION
    {
        None = 0,
        TEST = 1,
        TEST2 = 2,
    }

    public string IMAGE_NAME = "";
    public kEFFECT EFFECT;
    public float DURATION;
    public float VALUE;
    public string ANIMATION = "";
}

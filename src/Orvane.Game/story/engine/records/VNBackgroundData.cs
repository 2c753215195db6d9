/*
 * Describes the background of one story step; UIBaseBackground plays it, and an empty IMAGE_NAME
 * ends the step at once.
 */
namespace Orvane;

public partial class VNBackgroundData
{
    /// <summary>
    /// UIBackground handles numbers missing here, such as 22, itself; naming one here would send it
    /// to the base layer instead.
    /// </summary>
    public enum kEFFECT
    {
        None = 0,
        FadeOut = 1,
        FadeIn = 2,
        FadeInOut = 3,
        FadeOutIn = 4,
        Flicker = 5,
        Tilt = 7,
        ZoomIn = 8,
        ZoomOut = 9,
        ZoomIn3Step = 10,
        ZoomOut3Step = 11,
        ExtremeZoomIn = 12,
        HorizontalRotate = 13,
        VerticalRotate = 14,
        Reset = 15,
        LookLeft = 17,
        LookRight = 18,
        LookAround = 19,
        TransitionOn = 20,
        TransitionOff = 21,
        Transition01 = 25,
        Transition02 = 26,
    }

    public string IMAGE_NAME = "";
    public kEFFECT EFFECT;
    public float DURATION;
    public string ANIMATION = "";
    public float VALUE;
}

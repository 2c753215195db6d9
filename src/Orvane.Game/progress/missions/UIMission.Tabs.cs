/*
 * Splits a mission group into tabs; a row's TAP is compared with these values.
 */
namespace Orvane.Game;

public partial class UIMission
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
}

/*
 * Numbers star grades so that a cast to int gives the star count.
 */
namespace Orvane.Game;

public enum kSTAR_GRADE
{
    None = 0,
    OneStar = 1,
    TwoStar = 2,
    ThreeStar = 3,
}

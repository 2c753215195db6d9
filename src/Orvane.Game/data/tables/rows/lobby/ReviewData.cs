namespace Orvane.Game;

/// <summary>A row of REVIEW: a main-story episode after which the player is asked for a review.</summary>
public class ReviewData
{
    public int STAGE;
}

namespace Orvane.Game;

/// <summary>The registry of open screens, the game's frame clock, and the back key.</summary>
public sealed partial class GameManager : SingletonGameObject<GameManager>
{
    public void CheckTopLayer() => Pending.Feature("framework");
}

namespace Orvane.Game;

/// <summary>The mission screen: a page for each kind of mission, chosen with the buttons down its side.</summary>
public sealed partial class UIMission : SLayer
{
}

namespace Orvane.Engine;

/// <summary>Gives labels the texts that templates name by code. The game provides it to the world.</summary>
public interface ITextProvider
{
    string Text(int code);
}

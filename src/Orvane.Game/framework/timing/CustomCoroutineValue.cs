namespace Orvane.Game;

/// <summary>A hold flag that several waits can share.</summary>
public sealed class CustomCoroutineValue
{
    public bool m_IsActive;
}

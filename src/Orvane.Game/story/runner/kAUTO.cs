namespace Orvane.Game;

/// <summary>Auto-play. The story knows only on and off; chats use the three speeds.</summary>
public enum kAUTO { None, Fast, Fast2x, Fast3x }

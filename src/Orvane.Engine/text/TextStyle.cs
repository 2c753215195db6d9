namespace Orvane.Engine;

/// <param name="Color">Null is the label's own.</param>
public readonly record struct TextStyle(Color? Color, bool Bold, bool Italic, bool Underline, bool Strike);

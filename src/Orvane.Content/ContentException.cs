namespace Orvane.Content;

/// <summary>A fault in a content file, told so that its author can find it.</summary>
public sealed class ContentException(string file, int line, string message)
    : Exception(line > 0 ? $"{file}:{line}: {message}" : $"{file}: {message}");

namespace Orvane.Engine;

/// <summary>A fault in a template, with its file and line.</summary>
public sealed class TemplateException(string file, int line, string message) : Exception($"{file}:{line}: {message}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Fault { get; } = message;
}

using System.CommandLine;

namespace Orvane.Dev;

/// <summary>A subcommand of ./dev tools. Every implementation in this assembly is found by itself.</summary>
public interface IEditorTool
{
    Command Create();
}

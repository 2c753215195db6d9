using System.CommandLine;

namespace Orvane.Dev;

/// <summary>A command of ./dev. Every implementation in this assembly is found by itself.</summary>
public interface IDevCommand
{
    Command Create();
}

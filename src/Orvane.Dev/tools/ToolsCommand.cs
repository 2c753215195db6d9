/*
 * Builds the tools command from every discovered IEditorTool, so a new tool appears without being
 * registered here.
 */
using System.CommandLine;
using Orvane.Content;

namespace Orvane.Dev;

sealed class ToolsCommand : IDevCommand
{
    public Command Create()
    {
        var tools = new Command("tools", "The editor tools: layouts, uploads, simulations and audits.");
        foreach (var tool in Discovery.All<IEditorTool>())
            tools.Add(tool.Create());
        return tools;
    }
}

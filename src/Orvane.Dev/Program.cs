/*
 * Gathers the commands that Discovery finds under one root command, runs the one the arguments
 * name and exits with its result.
 */
using System.CommandLine;
using System.Globalization;
using Orvane.Content;
using Orvane.Dev;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
var workshop = new RootCommand("Lanternfall's workshop. Each command ends with its figure and exits non-zero when it finds a fault.");
foreach (var command in Discovery.All<IDevCommand>())
    workshop.Add(command.Create());
return await workshop.Parse(args).InvokeAsync();

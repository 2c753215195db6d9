/*
 * Offers two audits of database exports as subcommands that share the --exports and --out options.
 * Each passes a file name and an ExportAudit method to the local function Write, which runs the
 * audit, saves its lines under Assets, prints them and returns the exit code.
 */
using System.CommandLine;
using Orvane.Content;

namespace Orvane.Dev;

/// <summary>./dev tools audit: the audits over exports of the user database.</summary>
public sealed class AuditTool : IEditorTool
{
    public Command Create()
    {
        var exports = new Option<string>("--exports")
        {
            HelpName = "DIR",
            Description = "The folder of the exports (NAME.json).",
            DefaultValueFactory = _ => Path.Combine(Repository.Content, "editor", "exports"),
        };
        var output = new Option<string>("--out")
        {
            HelpName = "DIR",
            Description = "The editor project the report is written into.",
            DefaultValueFactory = _ => ServerDataTool.EditorRoot,
        };

        var purchases = new Command("purchases", "Lists every purchase of the fixed period, latest first, into Assets/writeTest.txt.");
        purchases.SetAction(given => Write(given, "writeTest.txt", audit => audit.CheckDuplicate()));
        var mail = new Command("mail", "Lists the users who received the fixed mail twice or more on a day, into Assets/mailDuplicate.txt.");
        mail.SetAction(given => Write(given, "mailDuplicate.txt", audit => audit.CheckUserMailDuplicate()));

        var command = new Command("audit", "Audits of user-database exports.") { purchases, mail };
        foreach (var option in new Option[] { exports, output })
        {
            // Recursive lets the option follow the subcommand too, as in "audit mail --out DIR".
            option.Recursive = true;
            command.Add(option);
        }
        return command;

        int Write(ParseResult given, string name, Func<ExportAudit, List<string>?> run)
        {
            // Null means an export could not be read, which ExportAudit has already logged, so
            // exit code 1 is enough and an earlier report stays untouched. An empty list is a
            // success and writes an empty file.
            if (run(new ExportAudit(given.GetRequiredValue(exports), Console.Error)) is not { } lines)
                return 1;

            var path = Path.Combine(given.GetRequiredValue(output), "Assets", name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Replaces the previous report; each line, the last included, ends in a newline.
            File.WriteAllText(path, string.Concat(lines.Select(line => line + "\n")));
            lines.ForEach(Console.WriteLine);
            Console.WriteLine($"{lines.Count} lines in {path}");
            return 0;
        }
    }
}

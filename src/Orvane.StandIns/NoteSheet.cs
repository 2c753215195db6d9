/*
 * Opens a sheet from its template and fills it with a title looked up by its code and the given
 * lines, one below the other. Dismissing it destroys it and reports to nobody.
 */
namespace Orvane.StandIns;

/// <summary>A few lines in place of a service's own screen.</summary>
public sealed class NoteSheet : Sheet
{
    const int NothingYet = 990002;

    [Bind] Label title = null!;
    [Bind] Label body = null!;

    public static void Show(int titleCode, IEnumerable<string> lines)
    {
        var sheet = Open<NoteSheet>();
        sheet.title.Text = TextManager.Local(titleCode);
        // With no lines at all, the NothingYet text stands in for them.
        sheet.body.Text = string.Join('\n', lines.DefaultIfEmpty(TextManager.Local(NothingYet)));
    }

    public override void Dismiss() => Node.Destroy();
}

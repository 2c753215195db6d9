/*
 * Trades a name and passphrase for a credential and hands it to the callback given to Ask. Ask
 * opens the sheet and titles it by provider, Submit posts the fields, and OnAnswer either closes
 * with the credential or shows a problem and lets the player try again.
 */
using System.Text.Json.Nodes;

namespace Orvane.StandIns;

/// <summary>A provider's sign-in page. The name and passphrase go to the game server, which registers a name it does not know.</summary>
public sealed class SignInSheet : Sheet
{
    const int TooShort = 990017;
    const int WrongPassphrase = 990018;
    const int Unreachable = 990019;

    /// <summary>
    /// A new provider needs an entry here, or the lookup in Ask throws.
    /// </summary>
    static readonly Dictionary<string, int> Titles = new()
    {
        [AuthProvider.Google] = 990010,
        [AuthProvider.Facebook] = 990011,
        [AuthProvider.Apple] = 990012,
    };

    [Bind] Label title = null!;
    [Bind] TextInput account = null!;
    [Bind] TextInput passphrase = null!;
    [Bind] Label problem = null!;
    [Bind] Button confirm = null!;

    string provider = "";
    Action<string> done = null!;

    /// <param name="done">Takes the credential, or empty when the player gave up.</param>
    public static void Ask(string provider, Action<string> done)
    {
        var sheet = Open<SignInSheet>();
        (sheet.provider, sheet.done) = (provider, done);
        sheet.title.Text = TextManager.Local(Titles[provider]);
    }

    public override void Dismiss() => Close(() => done(""));

    public void ToPassphrase() => passphrase.TakeKeyboard();

    public void Submit()
    {
        // The button doubles as the mark of a request under way: it stays off until OnAnswer turns
        // it on again.
        if (!confirm.Interactable)
            return;

        confirm.Interactable = false;
        var body = new JsonObject { ["PROVIDER"] = provider, ["NAME"] = account.Value, ["PASSPHRASE"] = passphrase.Value };
        new WebPost("auth/credential", body.ToJson()).Send(OnAnswer);
    }

    void OnAnswer(WebAnswer answer)
    {
        // The answer can come after Dismiss, when done has already had its empty result.
        if (!IsLive)
            return;

        // A non-empty CREDENTIAL decides success, not the status, so a 200 without one is shown as
        // Unreachable.
        if (Json.Parse(answer.Text).Get("CREDENTIAL").AsText() is { Length: > 0 } credential)
        {
            Close(() => done(credential));
            return;
        }

        confirm.Interactable = true;
        problem.Text = TextManager.Local(answer.Status switch
        {
            400 => TooShort,
            401 => WrongPassphrase,
            _ => Unreachable,
        });
    }
}

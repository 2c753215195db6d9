/*
 * Checks the text box in a running episode, from the units a line is split into to the labels on
 * screen. Most tests play a script of one or two steps and then read the box, its name plate or
 * its line label. The typing tests count time from its start, because each unit takes a fixed
 * step.
 */
using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>The text box of episodes: what the typewriter steps through, how long that takes, and when the name plate shows.</summary>
public sealed class TextBoxTests : IDisposable
{
    const int Episode = 1102;
    const string Name = "Main_01";
    const string White = UIBaseScript.kDEFAULT_TEXT_COLOR_HEXADECIMAL;

    // Not the stand-in name that the cast table gives the player, so that the two cannot be told apart by chance.
    readonly Driver driver = new(DriverOptions.SignedIn(player => player.With("""{ "NAME": "Mira" }""")));

    public void Dispose() => driver.Dispose();

    static UIStoryScript Box => GameManager.Instance.GetObject<UIStoryScript>()!;

    /// <summary>
    /// White opens the line unless the line starts with a colour of its own. Before a later colour
    /// "[-]" closes the white, and after that colour's "[-]" white opens again, so "A[FF0000]B[-]C"
    /// makes eight units. Tags such as [i] leave the colour alone.
    /// </summary>
    [Theory]
    [InlineData("Hello", new[] { White, "H", "e", "l", "l", "o" })]
    [InlineData("[FF0000]Hi[-] there", new[] { "[FF0000]", "H", "i", "[-]", White, " ", "t", "h", "e", "r", "e" })]
    [InlineData("Hi [FF0000]you", new[] { White, "H", "i", " ", "[-]", "[FF0000]", "y", "o", "u" })]
    [InlineData("A[FF0000]B[-]C", new[] { White, "A", "[-]", "[FF0000]", "B", "[-]", White, "C" })]
    [InlineData("[i]so[/i] it", new[] { White, "[i]", "s", "o", "[/i]", " ", "i", "t" })]
    public void ATagIsOneUnitAndTheDefaultColourStepsAsideForTheLinesOwn(string line, string[] units)
    {
        Play($$"""{ "INDEX": 1, "SCRIPT": { "ENGLISH": "{{line}}", "KOREAN": "{{line}}" } }""");
        Box.SplitText(line);

        Assert.Equal(units, Box.GetTextQueue());
    }

    [Fact]
    public void EachUnitTakesItsStepSoTagsLengthenTheTyping()
    {
        // Eight units at 0.025 s: three letters alone would be done in under 0.1 s.
        Play("""{ "INDEX": 1, "SCRIPT": { "ENGLISH": "A[FF0000]B[-]C", "KOREAN": "A[FF0000]B[-]C" } }""", """{ "INDEX": 2 }""");
        // The waits below are counted from the start of the typing, not from the start of the
        // episode.
        driver.Until(() => Box.GetIsScriptDirection(), what: "the typing");
        // After 0.14 s three letters would be done, at 0.075 s, but eight units need 0.2 s. The
        // next wait brings the total to 0.24 s, just past the end.
        driver.Wait(0.14f);
        Assert.True(Box.GetIsScriptDirection());

        driver.Wait(0.1f);
        Assert.False(Box.GetIsScriptDirection());
        Assert.Equal("ABC", driver.Find("Line").Get<Label>()!.PlainText);
    }

    /// <summary>
    /// The script names no speaker, so the plate depends on TYPE alone: 0 shows plate and dressing,
    /// 1 neither, 2 only the plate.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    public void TheNamePlateShowsOverSpeechAndVoicesFromAfarEvenWithoutASpeakerAndOnlySpeechIsDressed(int kind, bool shows, bool dressed)
    {
        Play($$"""{ "INDEX": 1, "SCRIPT": { "TYPE": {{kind}}, "ENGLISH": "Quiet", "KOREAN": "조용히" } }""", """{ "INDEX": 2 }""");
        driver.Wait(0.5f);

        Assert.Equal((shows, dressed), (driver.Shows("Plate"), driver.Shows("UIStoryScript/Deco")));
    }

    [Fact]
    public void ThePlayersOwnLinesAndTheirNameInALineShowTheName()
    {
        Play("""{ "INDEX": 1, "SCRIPT": { "NAME_CODE": 1, "ENGLISH": "Wait, {0}!", "KOREAN": "잠깐, {0}!" } }""", """{ "INDEX": 2 }""");
        driver.Wait(1);

        var name = DataManager.Instance.UserData.NAME;
        // Speaker 1 is the player, so the plate takes the name from the user data, and {0} in the
        // line is filled with the same name.
        Assert.Equal((name, $"Wait, {name}!"), (driver.Find("Speaker").Get<Label>()!.PlainText, driver.Find("Line").Get<Label>()!.PlainText));
    }

    void Play(params string[] steps)
    {
        driver.UseScript(Name, $"[{string.Join(",", steps)}]");
        driver.StartEpisode(Episode);
    }
}

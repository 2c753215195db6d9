/*
 * Checks the review of story scripts without starting the game. Review parses a script and passes
 * it to ScriptReview.Faults with the option rows and a small made-up world of files and names, and
 * gets back pairs of step and message. Choice is a script without faults, and the cases break it
 * in one place by replacing text. The check for empty name plates is called on its own, with a
 * script of one line.
 */
using System.Text.Json.Nodes;
using Orvane.Dev;

namespace Orvane.Tests.Game;

public sealed class ScriptReviewTests
{
    /// <summary>
    /// The first test says which files ship, the second which speaker codes have a name. Code 1,
    /// the player, is not in the second, yet Choice uses it and has no faults.
    /// </summary>
    static readonly ScriptReview.World Shipped = new(
        path => path is "Textures/BG/BG_Cafe_01.png" or "Sounds/BGM/SPICA.ogg" or "Spine/SpineCharacter/Cha_3/UISpineCharacterSlot3.prefab",
        code => code is 3 or 8);

    // A choice at 2 whose options label 3 (branch 4) and 5 (no branch of its own); they meet at 6.
    const string Choice = """
        [
          { "INDEX": 1, "SOUND": { "BGM": "SPICA" }, "BG": { "IMAGE_NAME": "BG_Cafe_01" }, "SCRIPT": { "NAME_CODE": 8, "ENGLISH": "Tea, {0}?", "KOREAN": "차 한잔, {0}?" } },
          { "INDEX": 2, "SELECT": { "GROUP_CODE": 900001 }, "SCRIPT": { "ENGLISH": "[i]Well?[/i]", "KOREAN": "[i]어때?[/i]" } },
          { "INDEX": 3, "SCRIPT": { "SELECT_TYPE": 1, "NAME_CODE": 1, "ENGLISH": "Yes", "KOREAN": "네" } },
          { "INDEX": 4, "SCRIPT": { "SELECT_TYPE": 1, "NAME_CODE": 3, "ENGLISH": "[FF8040]Good.[-]", "KOREAN": "[FF8040]좋아요.[-]" },
            "CHARACTER": [{ "CODE": 3 }] },
          { "INDEX": 5, "SCRIPT": { "SELECT_TYPE": 2, "NAME_CODE": 1, "ENGLISH": "No", "KOREAN": "아니요" } },
          { "INDEX": 6, "SCRIPT": { "ENGLISH": "The end.", "KOREAN": "끝." }, "ESCAPE": 1 }
        ]
        """;

    /// <summary>
    /// Each row holds the group, the option's own number and the step that labels it. The branch is
    /// read from SELECT_TYPE of that step: 1 at step 3, 2 at step 5.
    /// </summary>
    static readonly ScriptReview.Option[] Options = [new(900001, 9000011, 3), new(900001, 9000012, 5)];

    [Fact]
    public void AScriptThatPlaysAndShipsHasNoFaults() => Assert.Empty(Review(Choice, Options));

    /// <summary>
    /// The first text must match Choice letter for letter, since Replace changes nothing when it
    /// finds no match. Other faults may turn up beside the expected one. With step 6 renumbered to
    /// 7, the fault is reported at 6, the number that play looks for.
    /// </summary>
    [Theory]
    [InlineData("\"BG_Cafe_01\"", "\"BG_Gone\"", 1, "there is no picture Textures/BG/BG_Gone.png")]
    [InlineData("\"BGM\": \"SPICA\"", "\"SFX\": \"STORY_GONE\"", 1, "there is no sound Sounds/SFX/STORY_GONE.wav")]
    [InlineData("\"NAME_CODE\": 8", "\"NAME_CODE\": 77", 1, "the speaker 77 has no name")]
    [InlineData("{ \"CODE\": 3 }", "{ \"CODE\": 9, \"MOUTH\": 1 }", 4, "character 9 has no puppet")]
    [InlineData("\"NAME_CODE\": 3, \"ENGLISH\"", "\"NAME_CODE\": 8, \"ENGLISH\"", 4, "character 3 talks, but 8 speaks: give it MOUTH 1")]
    [InlineData("[i]어때?[/i]", "", 2, "the line is written in English only")]
    [InlineData("Tea, {0}?", "Tea, {name}?", 1, "the English line has a brace that is not {0}")]
    [InlineData("Tea, {0}?", "Tea, {0} 씨?", 1, "the English line has Korean in it")]
    [InlineData("[FF8040]좋아요.[-]", "[bold]좋아요.", 4, "the Korean line has an unknown tag [bold]")]
    [InlineData("\"INDEX\": 6", "\"INDEX\": 7", 6, "there is no step 6: play would end there")]
    [InlineData("\"SELECT_TYPE\": 2", "\"SELECT_TYPE\": 1", 2, "options 9000011, 9000012 share the branch 1")]
    [InlineData("\"INDEX\": 1, \"SOUND\"", "\"INDEX\": 1, \"ESCAPE\": 1, \"SOUND\"", 2, "nothing reaches step 2")]
    public void FindsWhatIsMissingOrCannotPlay(string what, string instead, int step, string fault) =>
        Assert.Contains((step, fault), Review(Choice.Replace(what, instead), Options));

    [Fact]
    public void AChoiceNeedsItsRowsAndABranchNeedsItsChoice()
    {
        var faults = Review(Choice, []);

        Assert.Contains((2, "choice 900001 has no options in SELECT"), faults);
        Assert.Contains((5, "nothing reaches step 5"), faults);
        // Group 0 opens no choice, so play runs from step 2 straight into step 3, which belongs to
        // branch 1.
        Assert.Contains((3, "step 3 plays a branch that no choice opened"), Review(Choice.Replace("\"GROUP_CODE\": 900001", "\"GROUP_CODE\": 0"), Options));
    }

    /// <summary>
    /// Kinds 0 and 2 show a name plate, and a missing TYPE counts as 0, so speaker 0 would leave
    /// the plate empty. Kind 1 shows no plate and needs no speaker.
    /// </summary>
    [Theory]
    [InlineData("", 0, true)]
    [InlineData("\"TYPE\": 0, ", 0, true)]
    [InlineData("\"TYPE\": 2, ", 0, true)]
    [InlineData("\"TYPE\": 2, ", 8, false)]
    [InlineData("\"TYPE\": 1, ", 0, false)]
    public void ALineNobodySpeaksMustNotShowTheNamePlate(string kind, int speaker, bool isFault)
    {
        var script = (JsonArray)JsonNode.Parse($$"""
            [{ "INDEX": 1, "SCRIPT": { {{kind}}"NAME_CODE": {{speaker}}, "ENGLISH": "Far off, a bell.", "KOREAN": "멀리서 종소리." } }]
            """)!;

        Assert.Equal(isFault ? [1] : [], ScriptReview.EmptyNamePlates(script).Select(fault => fault.Step));
    }

    static List<(int, string)> Review(string script, ScriptReview.Option[] options) =>
        ScriptReview.Faults((JsonArray)JsonNode.Parse(script)!, options, Shipped);
}

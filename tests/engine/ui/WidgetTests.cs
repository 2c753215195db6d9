/*
 * Builds small scenes from inline markup and checks how their widgets measure, draw and take
 * input. Build makes the scene, Driver plays the pointer and keys and moves time on, and
 * Input.Current answers which boxes lie under a point. Sizes in the assertions are worked out from
 * the numbers in the markup, with the scene's centre at the origin. Changes to a label are read
 * back at once, while hidden nodes and covers get a Driver.Step before they are looked at.
 */
namespace Orvane.Tests.Engine;

public sealed class WidgetTests : Stage
{
    /// <summary>
    /// Ten rows of 100 make 1000 of content in a view 300 high, so the furthest scroll offset is
    /// 1000 - 300 = 700.
    /// </summary>
    const string List = """
        <scroll name="List" size="200,300">
          <grid top="0" cell="200,100" columns="1"><repeat count="10"><button name="Row$i" size="200,100" fill="dusk" /></repeat></grid>
        </scroll>
        """;

    /// <summary>
    /// Known tags go even when nothing closes them, and so do closers that nothing opened, such as
    /// [-] and [/s]. Brackets round other words, empty ones and a lone one at the end stay, as do
    /// the spaces that stood beside a removed tag.
    /// </summary>
    [Theory]
    [InlineData("[b]Bold[b] and [FF0000]red", "Bold and red")]
    [InlineData("[SSR] [ITEM] [] [-]a[/s][", "[SSR] [ITEM] [] a[")]
    [InlineData("[575757] + [-][c]x[/c]", " + x")]
    public void MarkupToleratesOpenTagsAndOtherBrackets(string text, string plain) => Assert.Equal(plain, Markup.Strip(text));

    [Fact]
    public void LabelsWrapBetweenWordsAndTheirPlatesFollowAtOnce()
    {
        // An inset of -10 pushes the plate out by 10 on all four sides, so it must measure 20 more
        // than the label both ways.
        var scene = Build("""<node><sprite name="Plate" around="Text" inset="-10" /><label name="Text" maxWidth="130" /></node>""");
        var label = scene.Find("Text")!.Get<Label>()!;
        label.Text = "등불이 떠오르는 밤이에요";
        // Size is read with no frame stepped in between, so setting Text has to lay out the label
        // and its plate by itself.
        var wrapped = label.Size;
        Assert.Equal(3, label.LineCount);
        Assert.Equal(wrapped + new Vector2(20), scene.Find("Plate")!.Size);

        label.Text = "떠오르는";
        // The three words took a line each, so the middle one alone must come out as wide as the
        // wrapped text was.
        Assert.Equal(wrapped.X, label.Width);
    }

    [Fact]
    public void TextShrinksToItsBoxAndOwnsUpWhenItCannot()
    {
        // At size 30 the text is too wide for 120, so it prints smaller, but at no less than half
        // the size asked for.
        var label = Build("""<label size="120,30" fontSize="30" text="Night watch" />""").Get<Label>()!;
        Assert.InRange(label.PrintedFontSize, 15, 29);
        Assert.False(label.IsCutOff);

        // This text does not fit even when shrunk. IsCutOff reports that, and what is printed
        // still keeps within the 120 of the box.
        label.Text = "The night watch of the whole tower town";
        Assert.True(label.IsCutOff);
        Assert.InRange(label.PrintedSize.X, 60, 120);
    }

    [Fact]
    public void ThePointerGoesToTheFrontmostBoxThatIsNotClippedAway()
    {
        // The layer outranks depth, so Popup at depth 1 comes before the panel at 9. Inside that
        // panel order="1" puts Lifted ahead of Later, and an alpha of 0 takes Unseen out
        // altogether.
        Build("""
            <node>
              <panel depth="1" layer="Popup"><hit name="Popup" size="10" /></panel>
              <panel depth="9"><hit name="Lifted" size="50" order="1" /><hit name="Later" size="50" /><hit name="Unseen" size="50" alpha="0" /></panel>
              <panel depth="5" size="100" clips="true"><hit name="Clipped" size="400" /></panel>
            </node>
            """);
        Assert.Equal(["Popup", "Lifted", "Later", "Clipped"], Input.Current.PickAll(default).Select(box => box.Node.Name));
        // The clipping panel ends 50 from the centre. Clipped itself reaches 200, but at 80 it is
        // cut away and nothing else is that wide.
        Assert.Null(Input.Current.Pick(new Vector2(80, 0)));
    }

    [Fact]
    public void ATileThatKeepsItsChildrenInItsBoxIsLeftOutWholeOnceItIsClippedAway()
    {
        // Far and Loose both lie at 280 to 320, outside a panel that ends at 50, and their
        // children both stand at 300 - 290 = 10, inside it. With keepsChildrenInBox the child is
        // dropped along with its parent, so the flag must not be set on a tile whose children
        // reach out of it.
        Build("""
            <panel size="100" clips="true">
              <hit name="Near" size="40" keepsChildrenInBox="true"><hit name="NearChild" size="20" /></hit>
              <hit name="Far" x="300" size="40" keepsChildrenInBox="true"><hit name="FarChild" x="-290" size="20" /></hit>
              <hit name="Loose" x="300" size="40"><hit name="LooseChild" x="-290" size="20" /></hit>
            </panel>
            """);
        Assert.Equal(["Near", "NearChild", "Loose", "LooseChild"], Input.Current.Shown.Select(shown => shown.Node.Name).Where(name => name != "Test"));
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingAndComesToRestWithinTheContent()
    {
        var list = Build(List).Get<ScrollView>()!;
        var clicks = 0;
        list.Node.GetAllInChildren<Button>().ForEach(row => row.OnClick.Add(() => clicks++));
        Driver.Tap("Row1");
        // The drag covers 400 in a tenth of a second, and the speed left at the release carries
        // the list on to its limit of 700. The one click counted is that of the tap on Row1.
        Driver.Drag("Row2", new Vector2(0, 400), seconds: 0.1f);
        Driver.Until(() => !list.IsMoving);
        Assert.Equal((1, 700f), (clicks, list.Offset.Y));

        list.CenterOn(list.Node.Find("Row4")!);
        Driver.Wait(2);
        Assert.Equal(0, list.Node.Find("Row4")!.WorldPosition.Y, 0.01f);

        // Two rows are left, 200 in a view of 300. Content that short sits at the top: the view's
        // edge at 150 less half a row gives 100.
        list.SnapItems.Skip(2).ToList().ForEach(row => row.Active = false);
        Driver.Step(2);
        Assert.Equal(100, list.Node.Find("Row0")!.WorldPosition.Y);
    }

    [Fact]
    public void TheReleaseReachesAButtonThatWasDisabledWhileHeldButTheClickDoesNot()
    {
        var button = Build("""<button size="100" />""").Get<Button>()!;
        var heard = new List<string>();
        button.OnPress.Add(() => button.Interactable = false);
        button.OnRelease.Add(() => heard.Add("release"));
        button.OnClick.Add(() => heard.Add("click"));
        // The first tap disables the button on its press, yet its release is still heard. The
        // second tap finds it disabled from the start and adds nothing.
        Driver.TapAt(default);
        Driver.TapAt(default);
        Assert.Equal(["release"], heard);
    }

    [Fact]
    public void ACoverThatComesOverAHeldButtonSwallowsTheTapUnlessItCatchesIt()
    {
        var root = Build("""<node><button name="Under" size="100" /><sprite name="Cover" size="200" blocks="true" active="false" /></node>""");
        var (button, cover) = (root.Find("Under")!.Get<Button>()!, root.Find("Cover")!);
        var clicks = 0;
        HitBox? caught = null;
        button.OnClick.Add(() => clicks++);
        foreach (var catches in new[] { false, true })
        {
            // Without OnCatch the cover just ends the tap. With it, the box that was held is
            // handed to the callback, and the button still gets no click of its own.
            cover.Get<HitBox>()!.OnCatch = catches ? box => caught = box : null;
            Driver.PressAt(default);
            // The cover comes up between press and release, with a frame for the input to notice
            // it. It is hidden again below so that the next round's press lands on the button.
            cover.Active = true;
            Driver.Step();
            Driver.Release();
            cover.Active = false;
            Driver.Step();
        }
        Assert.Equal((0, button), (clicks, caught));
    }

    [Fact]
    public void AFieldKeepsTheSyllableBeingComposedAndItsLimit()
    {
        var field = Build("""<field name="Name" maxLength="3" text="Name" />""").Get<TextInput>()!;
        Driver.Tap("Name");
        // Two of the three characters are used up here, so when Enter ends the composing only the
        // first syllable of the two still fits. The text="Name" of the markup is no part of the
        // value.
        Driver.Type("[b");
        Input.Current.Compose("별빛");
        Driver.Press(Key.Enter);
        Assert.Equal("[b별", field.Value);
        Assert.Equal("[b별", field.Label!.PlainText);
    }

    [Fact]
    public void TablesFollowTheSizesOfNestedLayouts()
    {
        var table = Build("""
            <table pivot="top" gap="0,10">
              <grid cell="50" columns="2"><repeat count="3"><sprite name="Cell$i" size="40" /></repeat></grid>
              <sprite name="Last" size="100,20" />
            </table>
            """);
        // Three cells in two columns make two rows of 50. Below them come the gap of 10 and half
        // of Last, so its centre is at -(100 + 10 + 10) = -120.
        Assert.Equal(-120, table.Find("Last")!.Y);
        table.Find("Cell0")!.Active = false;
        Driver.Step();
        // With one cell hidden the grid closes up to a single row: -(50 + 10 + 10) = -70, and the
        // table is 50 + 10 + 20 = 80 high.
        Assert.Equal((-70, new Vector2(100, 80)), (table.Find("Last")!.Y, table.Size));
    }
}

/*
 * Exercises the markup that builds node trees, and the controller and theme files read beside it.
 * Most tests build a short template whose root or child carries BoundProbe, then check the fields
 * that were bound and the numbers its handler heard. Time is advanced through Driver, so clip
 * positions and events can be worked out from the key times. The last test compares the quick
 * lookup of component classes with a scan of the loaded assemblies.
 */
namespace Orvane.Tests.Engine;

public sealed class TemplateTests : Stage
{
    [Theory]
    [InlineData("<banana />", "no element or part")]
    [InlineData("""<label style="banana" />""", "no style")]
    [InlineData("""<label color="#ff0000" />""", "no colour")]
    [InlineData("""<label banana="1" />""", "has no 'banana'")]
    [InlineData("""<label bind="m_Banana" />""", "m_Banana")]
    [InlineData("""<sprite bind="m_Title" />""", "needs a Label")]
    [InlineData("""<button onClick="Banana" />""", "handler Banana")]
    [InlineData("""<node class="BoundProbe" />""", "m_Title is left unbound")]
    [InlineData("""<include src="Banana" />""", "no template")]
    [InlineData("""<part name="a"><a /></part><a />""", "circle")]
    public void FaultsNameTheirFileAndLine(string secondLine, string complaint)
    {
        var fault = Assert.Throws<TemplateException>(() => Build($"""<node class="BoundProbe">{'\n'}{secondLine}{'\n'}<label bind="m_Title" /></node>"""));
        Assert.StartsWith("Test.xml:2: ", fault.Message);
        Assert.Contains(complaint, fault.Message);
        // A failed build must leave no half-made nodes in the world.
        Assert.Empty(Driver.World.Root.Children);
    }

    [Fact]
    public void PartsPassTheirParametersOnAndHandlersTakeArguments()
    {
        // Repeating 2 times from 7 gives B7 and B8, and both add to the one m_Buttons array.
        // Tapping B8 calls Hear with $i already replaced by 8 and turned into an int.
        var probe = Build("""
            <grid class="BoundProbe" cell="220">
              <gold-button text="Go" bindLabel="m_Title" />
              <repeat count="2" from="7"><line-button name="B$i" onClick="Hear($i)" bind="m_Buttons" /></repeat>
            </grid>
            """).Get<BoundProbe>()!;
        Driver.Tap("B8");
        Assert.Equal(("Go", 2), (probe.m_Title.Text, probe.m_Buttons!.Length));
        Assert.Equal([8], probe.Heard);
    }

    [Fact]
    public void ClipsBlendTheirKeysRunTheirEventsAndHandOverToTheNext()
    {
        var root = Build("""
            <label class="BoundProbe" bind="m_Title">
              <clip name="Open" auto="true" next="Idle"><track x="0: 0; 1: 100" ease="linear" /><event time="1" call="Hear(1)" /></clip>
              <clip name="Idle" loop="true" length="1"><event time="0.5" call="Hear(2)" /></clip>
            </label>
            """);
        Driver.Wait(0.5f);
        Assert.Equal(50, root.X, 0.1f);
        // This reaches 2.75 seconds. Open fires its event at its very end, 1, and hands over to
        // Idle, whose event at 0.5 comes at 1.5 and 2.5: hence 1, 2, 2. Idle has no track, so X
        // stays at 100.
        Driver.Wait(2.25f);
        Assert.Equal((100f, "Idle"), (root.X, root.Get<Animator>()!.Current!.Name));
        Assert.Equal([1, 2, 2], root.Get<BoundProbe>()!.Heard);
    }

    [Fact]
    public void AControllerFileGivesAnAnimatorItsClipsAndFindsNodesAndHandlersAroundIt()
    {
        var root = Build("""<label class="BoundProbe" bind="m_Title"><node name="Stage"><node name="Logo" /></node></label>""");
        // The animator sits between the two things it must find: Logo is below Stage, and the
        // probe with Hear is above it.
        var animator = root.Find("Stage")!.Add<Animator>();
        var controller = AnimatorController.Decode("Title.controller", System.Text.Encoding.UTF8.GetBytes("""
            <controller>
              <clip name="Rise" auto="true" next="Glow"><track node="Logo" y="0: 40; 1: 0" ease="linear" /><event time="1" call="Hear(3)" /></clip>
              <clip name="Glow" loop="true" length="2" />
            </controller>
            """));

        animator.Load(controller);
        Driver.Wait(0.5f);
        // Halfway from 40 to 0. One more second passes the end of Rise, where the event and the
        // change to Glow happen.
        Assert.Equal(20, root.Find("Stage/Logo")!.Y, 0.1f);
        Driver.Wait(1);
        Assert.Equal("Glow", animator.Current!.Name);
        Assert.Equal([3], root.Get<BoundProbe>()!.Heard);
        Assert.Equal(2, animator.Clips.Count);

        var fault = Assert.Throws<TemplateException>(() => AnimatorController.Decode("Bad.controller", "<clips />"u8.ToArray()));
        Assert.Contains("<controller>", fault.Message);
    }

    [Fact]
    public async Task TheThemeIsReadWithoutAWorldAndAFaultyOneIsLeftForTheWorldToReport()
    {
        using var folder = new TempFolder();
        folder.Write("theme.xml", """<theme><color name="gold" value="#e0b050" /><shape name="chip" fill="gold/0.5" fillTo="white" radius="9" /></theme>""");
        // "gold/0.5" is a colour name with an opacity. White is not declared in this theme and is
        // still known.
        var chip = (await Theme.ReadInBackground(new FolderSource(folder.Root)))!.FindShape("chip")!;
        Assert.Equal((9f, Color.FromHex("#e0b050").WithAlpha(0.5f), Color.White), (chip.Radius, chip.Fill, chip.FillTo));

        folder.Write("theme.xml", """<theme><shape name="chip" fill="banana" /></theme>""");
        // A faulty theme gives null here instead of an exception.
        Assert.Null(await Theme.ReadInBackground(new FolderSource(folder.Root)));
    }

    /// <summary>A class named in full is taken without waiting for the scan, so it must be the class that the scan would give.</summary>
    [Fact]
    public void AComponentClassFoundByItsFullNameIsTheOneTheScanFinds()
    {
        // Every assembly of ours loaded, as in the game and in the workshop.
        Assert.NotEmpty(new[] { typeof(Orvane.StandIns.OutsideServices), typeof(Orvane.Dev.Driver), typeof(Orvane.Desktop.GameSetup) });
        var scanned = new Dictionary<string, Type>();
        foreach (var type in AppDomain.CurrentDomain.GetAssemblies().Where(a => a.GetName().Name!.StartsWith("Orvane.", StringComparison.Ordinal))
                     .OrderBy(a => a.FullName, StringComparer.Ordinal).SelectMany(a => a.GetTypes()))
        {
            // Where two assemblies have a class of the same simple name, the first in ordinal
            // order of assembly name is kept, so the result does not depend on load order.
            if (type.IsAssignableTo(typeof(Component)) && !type.IsAbstract)
                scanned.TryAdd(type.Name, type);
        }

        // The lookup may miss a class, but one that it finds must be the scanned one. The next
        // check names classes it has to find, as a lookup that always missed would pass here.
        Assert.All(scanned, named => Assert.True(Member.FindByFullName(named.Key) is not { } found || found == named.Value, named.Key));
        Assert.All([typeof(Orvane.Game.Initialization), typeof(Orvane.Game.UILogo), typeof(VideoPlayer), typeof(AudioChannel)],
            type => Assert.Same(type, Member.FindByFullName(type.Name)));
        Assert.Null(Member.FindByFullName(nameof(Component)));
    }
}

/// <summary>
/// The component that templates name by class="BoundProbe"; it shows what was bound and which
/// handler calls arrived.
/// </summary>
sealed class BoundProbe : Component
{
    /// <summary>
    /// Must be bound: a template that leaves it out is refused.
    /// </summary>
    [Bind] public Label m_Title = null!;
    /// <summary>
    /// May stay null: the clip tests bind m_Title alone and build without a fault.
    /// </summary>
    [Bind] public Button[]? m_Buttons;

    public List<int> Heard { get; } = [];

    /// <summary>
    /// Reached by name from onClick and from clip events, so renaming it breaks the templates above
    /// and not the compilation.
    /// </summary>
    void Hear(int number) => Heard.Add(number);
}

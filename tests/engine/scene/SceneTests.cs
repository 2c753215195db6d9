/*
 * Covers the life of nodes and components: hook order, visibility, routines and timed calls, and
 * moving a node to another parent. The tests build small trees, advance time through Driver, and
 * compare the order of words collected in the heard list. Listener writes its hook calls to the
 * list it is given; tests about timing hand it a list of its own, so that hook names do not mix
 * with the words they check.
 */
using Steps = System.Collections.Generic.IEnumerator<Orvane.Engine.Wait>;

namespace Orvane.Tests.Engine;

public sealed class SceneTests : Stage
{
    readonly List<string> heard = [];

    [Fact]
    public void HooksRunOnceEachAndInOrder()
    {
        var parent = new Node("Parent", active: false);
        var node = new Node("Child", parent);
        node.Add(new Listener(heard));
        // Under an inactive parent even the create hook waits.
        Assert.Empty(heard);

        parent.Active = true;
        Driver.Step();
        // Destroy takes effect during the next step, which is why the node still exists on the
        // following line. That step adds no second "update": a node marked for destruction gets
        // just disable and destroy.
        parent.Destroy();
        Assert.True(node.Exists);
        Driver.Step();

        Assert.False(node.Exists);
        Assert.Equal(["create", "enable", "focus", "start", "update", "late", "disable", "destroy"], heard);
    }

    [Fact]
    public void TheWorldKnowsWhetherAnyWidgetIsShown()
    {
        var world = Driver.World;
        var holder = new Node("Holder");
        // A HitBox takes input but draws nothing, so it does not count. A Label stops counting
        // when it is disabled or when a node above it is inactive.
        new Node("Hit", holder).Add<HitBox>();
        Assert.False(world.HasSomethingToDraw);

        var label = new Node("Label", holder).Add<Label>();
        Assert.True(world.HasSomethingToDraw);
        label.Enabled = false;
        Assert.False(world.HasSomethingToDraw);
        label.Enabled = true;
        holder.Active = false;
        Assert.False(world.HasSomethingToDraw);
    }

    [Fact]
    public void ANodeCannotBeShownFromInsideItsOwnHiding()
    {
        var node = new Node("Screen");
        // The callback runs inside OnDisable, while the node is being hidden. The hiding has to
        // win, otherwise Active would read true afterwards.
        node.Add(new Listener(heard) { Disabled = () => node.Active = true });
        node.Active = false;
        Assert.False(node.Active);
    }

    [Fact]
    public void RoutinesStartAtOnceAndDieWithTheirNodeButTimedCallsLiveOn()
    {
        var owner = new Node("Owner").Add(new Listener([]));
        owner.StartRoutine(Outer());
        owner.After(2, () => heard.Add("call"));
        owner.After(2, () => heard.Add("cancelled")).Cancel();
        // No step has run yet: StartRoutine goes on to the first timed wait, through the nested
        // Inner as well.
        Assert.Equal(["outer", "inner"], heard);

        Driver.Wait(1);
        // Switching off for a moment is enough to end the routine. Inner's second wait would have
        // finished at 2 seconds and let Outer add "never"; the wait to 4 seconds shows that it
        // does not, while the call set for 2 seconds still arrives.
        owner.Node.Active = false;
        owner.Node.Active = true;
        Driver.Wait(3);
        Assert.Equal(["outer", "inner", "a second later", "call"], heard);

        Steps Outer()
        {
            heard.Add("outer");
            yield return Wait.Steps(Inner());
            heard.Add("never");
        }

        Steps Inner()
        {
            heard.Add("inner");
            yield return Wait.Seconds(1);
            heard.Add("a second later");
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void AStoppedClockHaltsOnlyScaledWaits()
    {
        var owner = new Node("Owner").Add(new Listener([]));
        Time.Scale = 0;
        // With the scale at 0 even a scaled wait of 0 seconds does not end, and no fixed step
        // comes. Real time runs on, so "real" is heard within the second.
        foreach (var (name, wait) in new[] { ("scaled", Wait.Seconds(0)), ("fixed", Wait.FixedStep), ("real", Wait.RealSeconds(0.5f)) })
            owner.StartRoutine(Say(name, wait));
        Driver.Wait(1);
        Assert.Equal(["real"], heard);

        Time.Scale = 1;
        Driver.Step(2);
        Assert.Equal(["real", "scaled", "fixed"], heard);

        Steps Say(string name, Wait wait)
        {
            yield return wait;
            heard.Add(name);
        }
    }

    [Fact]
    public void AFailingCallbackEndsOnlyItself()
    {
        Driver.Allow("failed");
        var owner = new Node("Owner").Add(new Listener([]));
        // Both calls fall due in the same step. The exception must not leave Step or stop the call
        // queued behind it.
        owner.After(0, () => throw new InvalidOperationException());
        owner.After(0, () => heard.Add("next"));
        Driver.Step();
        Assert.Equal(["next"], heard);
    }

    [Fact]
    public void ReparentingCanKeepThePlaceOnScreen()
    {
        var scene = Build("""<node><node at="100,50" scale="2" rotation="90"><sprite name="Box" at="10,0" size="20,10" /></node><node name="Other" x="-300" /></node>""");
        var box = scene.Find("Box")!;
        var before = box.WorldBox;
        box.SetParent(scene.Find("Other"), keepScreenPosition: true);
        Assert.True(Vector2.Distance(before.Min, box.WorldBox.Min) + Vector2.Distance(before.Max, box.WorldBox.Max) < 0.01f);
        // Box sits at 10,0 under a parent with scale 2 and a quarter turn: 10 becomes 20 and
        // points up, so its height is 50 + 20 = 70. Other has neither scale nor turn, so Box must
        // take on both itself to look the same.
        Assert.Equal(70, box.WorldPosition.Y, 0.01f);
    }

    sealed class Listener(List<string> heard) : Component
    {
        public Action? Disabled { get; init; }

        protected override void OnCreate() => heard.Add("create");
        protected override void OnEnable() => heard.Add("enable");
        protected override void OnFocus(bool hasFocus) => heard.Add("focus");
        protected override void OnStart() => heard.Add("start");
        protected override void OnUpdate() => heard.Add("update");
        protected override void OnLateUpdate() => heard.Add("late");
        protected override void OnDestroy() => heard.Add("destroy");

        protected override void OnDisable()
        {
            heard.Add("disable");
            Disabled?.Invoke();
        }
    }
}

/*
 * Checks how motions on numbered tracks combine into the pose of a small skeleton, an arm with a
 * hand 100 along it. Tests play the static motions on tracks, advance the view, and read the
 * hand's X and the glove's attachment through Hand. With nothing playing that is 100 and "bare",
 * so the expected numbers are 100 plus the motions' offsets.
 */
using Orvane.Dev;

namespace Orvane.Tests.Engine;

public sealed class SkeletonTests : IDisposable
{
    static readonly Motion Out = new("out", 1, [new("hand", BoneChannel.X, [0, 40])], [new("glove", [0, 0.5f], ["open", "shut"])]);
    static readonly Motion Back = new("back", 1, [new("hand", BoneChannel.X, [-20])], [new("glove", [0], ["fist"])]);
    static readonly Motion Turn = new("turn", 1, [new("arm", BoneChannel.Angle, [90])], []);
    static readonly HitRegion Palm = new("hand", [0, -5, 30, -5, 30, 5, 0, 5]);

    readonly Driver driver = new(DriverOptions.Empty);
    readonly SkeletonView view;

    public SkeletonTests()
    {
        Bone[] bones = [new("arm", null, 0, 0), new("hand", "arm", 100, 0)];
        var skins = new Dictionary<string, IReadOnlyDictionary<string, Attachment>>();
        view = new Node("Figure", driver.World.Root).Add<SkeletonView>();
        view.Data = new SkeletonData(new Rig(bones, [new("glove", "hand", "bare")], [Palm], new Dictionary<string, Motion>(), skins), new Dictionary<string, Texture>());
    }

    (float X, string Glove) Hand => (MathF.Round(view.BonePosition("hand")!.Value.X, 2), view.Pose!.ShownIn("glove"));

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// The one-shot stays at its end, 100 + 40. The loop is 0.25 into its second round, and 106.25
    /// shows an eased curve: 40 × (3 × 0.25² − 2 × 0.25³) = 6.25, where a straight line would give
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(false, 140, "shut")]
    [InlineData(true, 106.25, "open")]
    public void AOneShotHoldsItsLastFrameAndALoopBeginsAgain(bool loop, float x, string glove)
    {
        view.Tracks[0].Play(Out, loop);
        view.Advance(1.25f);
        Assert.Equal((x, glove), Hand);
    }

    [Fact]
    public void TracksAddUpAndTheHigherOneWinsTheSlot()
    {
        // The higher track is started first, so its win comes from its number and not from the
        // order of play. Offsets add up: 100 + 40 − 20 = 120.
        view.Tracks[3].Play(Back, loop: true);
        view.Tracks[1].Play(Out, loop: false);
        view.Advance(2);
        Assert.Equal((120, "fist"), Hand);

        view.Tracks[3].Clear();
        // Advancing by 0 works out the pose again without moving time.
        view.Advance(0);
        Assert.Equal((140, "shut"), Hand);
    }

    [Fact]
    public void AnInterruptedCrossFadeDoesNotJump()
    {
        var track = view.Tracks[0];
        track.Play(Out, loop: false);
        view.Advance(1);
        track.Play(Back, loop: true, fade: 0.5f);
        // Halfway through the fade, half of 40 and half of −20 make 10. Clearing now must fade
        // from that mixture, though the glove goes back to "bare" at once.
        view.Advance(0.25f);
        Assert.Equal(110, Hand.X);

        track.Clear(fade: 0.5f);
        view.Advance(0);
        Assert.Equal((110, "bare"), Hand);
        view.Advance(0.5f);
        Assert.Equal((100, "bare"), Hand);
    }

    [Fact]
    public void RegionsFollowTheirBones()
    {
        // Palm is given in the hand's own space, X from 0 to 30, so 120 lies 20 inside it. After
        // the quarter turn the hand is at (0, −100).
        Assert.True(view.Hits(Palm, new Vector2(120, 0)));
        view.Tracks[0].Play(Turn, loop: true);
        driver.Step();
        Assert.Equal((false, true), (view.Hits(Palm, new Vector2(120, 0)), view.Hits(Palm, new Vector2(0, -120))));
    }
}

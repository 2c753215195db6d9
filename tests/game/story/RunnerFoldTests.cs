using Orvane.Dev;
using Orvane.Game;

namespace Orvane.Tests.Game;

/// <summary>Which steps the runner's own skip and resume fold into the one step they show, on small scripts without layers.</summary>
public sealed class RunnerFoldTests : IDisposable
{
    readonly Driver driver = new(new DriverOptions { Start = () => { } });

    public void Dispose() => driver.Dispose();

    /// <summary>Folds as the runner does, and keeps the order of what it folded.</summary>
    public sealed class Probe : VNScriptManager<Probe>
    {
        public readonly List<int> Folded = [];
        public readonly List<int> Shown = [];

        public kSTATE StateNow => m_State;

        public void At(int index, kSTATE state) => (m_Index, m_State) = (index, state);

        public override void FinishEpisode(VNStoryData.kESCAPE escapeType, bool giveUp) { }

        public override void PlayBGM(VNSoundData data) { }

        public override void PlayEffect(VNSoundData data) { }

        public override void UpdateApplicationFocus(bool active) { }

        protected override void UpdateToNext() { }

        protected override bool CheckFollowingData(VNStoryData srcData, VNStoryData dstData, bool isSkip)
        {
            Folded.Add(srcData.INDEX);
            return base.CheckFollowingData(srcData, dstData, isSkip);
        }

        protected override void UpdateData(VNStoryData data, bool isSkip)
        {
            Shown.Add(data.INDEX);
            base.UpdateData(data, isSkip);
        }
    }

    /// <summary>Steps by number, each with its marks: ":n" its option's branch, "c" offers the choice, "i" an inference, "e" an ending.</summary>
    static Probe Load(string script)
    {
        var probe = Probe.Instance;
        probe.SetEpisodeData([.. script.Split(' ').Select(token =>
        {
            var step = new VNStoryData { INDEX = int.Parse(new string([.. token.TakeWhile(char.IsDigit)])) };
            if (token.Contains(':'))
                step.SCRIPT.SELECT_TYPE = int.Parse(new string([.. token[(token.IndexOf(':') + 1)..].TakeWhile(char.IsDigit)]));
            step.SELECT.GROUP_CODE = token.Contains('c') ? 9 : 0;
            step.INFERENCE.GROUP_CODE = token.Contains('i') ? 5 : 0;
            step.ESCAPE = token.Contains('e') ? VNStoryData.kESCAPE.Success : VNStoryData.kESCAPE.None;
            return step;
        })]);
        return probe;
    }

    [Theory]
    // Talk: on to the next choice, inference, reward or ending.
    [InlineData("1 2 3c 4:1 5:1 6:2 7 8i", 1, false, "2 3", 3)]
    // Nothing to fold from an inference step.
    [InlineData("1 2i 3 4e", 2, false, "", 2)]
    // In a branch: on to the meeting step past the other option, then as in talk. The step right after the start is folded as
    // it comes, even when it is the next option's label.
    [InlineData("1 2 3c 4:1 5:1 6:2 7:2 8 9 10i 11e", 5, true, "6 8 9 10", 10)]
    [InlineData("1 2 3c 4:1 5:1 6:2 7:2 8 9 10i 11e", 4, true, "5 8 9 10", 10)]
    // An inference inside the branch or on the meeting step does not stop the walk to the meeting step.
    [InlineData("1c 2:1 3:1i 4:1 5i 6 7e", 2, true, "3 4 5 6 7", 7)]
    // A meeting step that offers choices ends it.
    [InlineData("1c 2:1 3:1 4c 5:1 6", 2, true, "3 4", 4)]
    public void ASkipFoldsUpToWhereThePlayerMustActAgain(string script, int from, bool inBranch, string folded, int index)
    {
        var probe = Load(script);
        probe.At(from, inBranch ? Probe.kSTATE.SelectTalk : Probe.kSTATE.Talk);

        probe.Skip();

        Assert.Equal(folded, string.Join(' ', probe.Folded));
        Assert.Equal(index, probe.GetCurrentIndex());
        Assert.Equal(folded == "" ? [] : [index], probe.Shown);
    }

    [Theory]
    // The chosen option's branch and the meeting step; the other option's steps are never folded.
    [InlineData("1 2 3c 4:1 5:1 6:2 7 8", 2, 8, "1 2 3 6 7 8")]
    [InlineData("1 2 3c 4:1 5:1 6:2 7 8", 1, 8, "1 2 3 4 5 7 8")]
    // The walk through a branch stops at an ending; the count goes on from the step after it, whatever option that belongs to.
    [InlineData("1 2 3c 4:1 5:1e 6:1 7:2 8 9", 1, 9, "1 2 3 4 5 6 7 8 9")]
    // No step there: nothing is shown.
    [InlineData("1 2 3", 1, 7, "")]
    public void AResumeFoldsTheChosenBranches(string script, int chosen, int at, string folded)
    {
        var probe = Load(script);
        probe.SetSelectData([
            new VNSelectData { GROUP_CODE = 9, SELECT_INDEX = 1, BUTTON_INDEX = 4 },
            new VNSelectData { GROUP_CODE = 9, SELECT_INDEX = 2, BUTTON_INDEX = script.Contains("6:2") ? 6 : 7 },
        ]);

        probe.PlayFollowing(at, [chosen], Probe.kSCRIPT_TYPE.None);

        Assert.Equal(folded, string.Join(' ', probe.Folded));
        Assert.Equal(folded == "" ? 0 : at, probe.GetCurrentIndex());
        Assert.Equal(folded == "" ? [] : [at], probe.Shown);
    }

    [Theory]
    // Each option's own branch, then where the options meet.
    [InlineData("10c 11:1 12:1 13:1 14:2 15:2 16 17", 11, "12 13 16")]
    [InlineData("10c 11:1 12:1 13:1 14:2 15:2 16 17", 14, "15 16")]
    // A label followed at once by the next option's label: straight on to the meeting step.
    [InlineData("10c 11:1 12:2 13:2 14 15", 11, "14")]
    public void AChosenOptionPlaysItsOwnBranchAndThenTheMeetingStep(string script, int label, string played)
    {
        var probe = Load(script);
        probe.At(10, Probe.kSTATE.Select);

        Assert.True(probe.MoveToSelect(label, label + 1));
        while (probe.StateNow != Probe.kSTATE.Talk && probe.MoveToNext(false))
        {
        }

        Assert.Equal(played, string.Join(' ', probe.Shown));
        Assert.False(probe.MoveToSelect(30, 31));
        Assert.Equal(Probe.kSTATE.SelectTalk, probe.StateNow);
    }
}

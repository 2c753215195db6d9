namespace Orvane.Game;

// After a choice step come the options, each a label step and a branch that share one SELECT_TYPE; the next step with type 0 is where they meet.
public abstract partial class VNScriptManager<TClass>
{
    bool HasEscaped => m_EscapeType != VNStoryData.kESCAPE.None;

    /// <summary>Goes on after the label step of the chosen option.</summary>
    public virtual bool MoveToSelect(int currentIndex, int nextIndex)
    {
        m_State = kSTATE.SelectTalk;
        if (Step(currentIndex) is not { } label || Step(nextIndex) is not { } next)
            return false;

        if (label.SCRIPT.SELECT_TYPE != 0 && label.SCRIPT.SELECT_TYPE != next.SCRIPT.SELECT_TYPE && LeaveBranches(ref nextIndex) is null)
            return false;

        return MoveToNext(nextIndex, false);
    }

    /// <summary>The step that offers the option with this number; 0 when the episode has none.</summary>
    public int GetLastSelectIndex(int selectIndex) => m_ListOfSelectData.Find(row => row.SELECT_INDEX == selectIndex) is { } option
        ? m_ListOfStoryData.Find(step => step.SELECT.GROUP_CODE == option.GROUP_CODE)?.INDEX ?? 0
        : 0;

    /// <summary>
    /// Folds the steps up to the next choice, inference, reward or ending into one, and shows that. Inside a branch it folds on to the
    /// meeting step, passing over the other options, and goes on from there unless the meeting step offers choices.
    /// </summary>
    public virtual void Skip()
    {
        if (m_State == kSTATE.Select || m_Index >= LastIndex || Step(m_Index) is not { ESCAPE: VNStoryData.kESCAPE.None } start || Interrupts(start))
            return;

        var composite = new VNStoryData();
        m_EscapeType = start.ESCAPE;
        while (!HasEscaped && Step(++m_Index) is { } step)
        {
            var folded = Fold(step, composite, isSkip: true);
            if (m_State != kSTATE.SelectTalk)
            {
                if (!folded || Interrupts(step) || step.SELECT.GROUP_CODE != 0)
                    break;
                continue;
            }

            VNStoryData? last = step;
            while (!HasEscaped && folded && last.SCRIPT.SELECT_TYPE != 0)
            {
                if (Step(++m_Index) is not { } next)
                {
                    last = null;
                    break;
                }
                if (next.SCRIPT.SELECT_TYPE != 0 && next.SCRIPT.SELECT_TYPE != start.SCRIPT.SELECT_TYPE)
                    continue;
                (last, folded) = (next, Fold(next, composite, isSkip: true));
            }

            if (last is null || last.SELECT.GROUP_CODE != 0)
                break;
            m_State = kSTATE.Talk;
            if (!folded)
                break;
        }

        m_Index = Math.Min(m_Index, LastIndex);
        PlayEffectAndVibrate(composite);
        UpdateData(composite, true);

        static bool Interrupts(VNStoryData step) => step.INFERENCE.GROUP_CODE != 0 || !step.REWARD.IsEmpty();
    }

    /// <summary>Resumes at a step, with the music and scenery that the steps before it left.</summary>
    /// <param name="selectedGroups">The numbers of the options that were chosen on the way.</param>
    public virtual void PlayFollowing(int index, List<int>? selectedGroups, kSCRIPT_TYPE type)
    {
        m_EscapeType = VNStoryData.kESCAPE.None;
        m_Index = index;
        m_ScriptType = type;
        if (Step(index) is not { } target)
        {
            m_Index = 0;
            OnPlay();
            return;
        }

        m_State = target.SCRIPT.SELECT_TYPE != 0 ? kSTATE.SelectTalk : kSTATE.Talk;
        UpdateData(FoldUpTo(index, selectedGroups), false);
        OnPlay();
    }

    /// <summary>Folds a step into a composite: music and scenery last until replaced, all else is the step's own. False stops the folding.</summary>
    protected virtual bool CheckFollowingData(VNStoryData srcData, VNStoryData dstData, bool isSkip)
    {
        if (srcData.SOUND.BGM != "")
            dstData.SOUND.BGM = srcData.SOUND.BGM;
        if (srcData.SOUND.SFX != "")
            dstData.SOUND.SFX = srcData.SOUND.SFX;
        if (srcData.BG.IMAGE_NAME != "")
            dstData.BG = srcData.BG;
        dstData.INDEX = srcData.INDEX;
        dstData.ILLUST = srcData.ILLUST;
        dstData.SCRIPT = srcData.SCRIPT;
        dstData.SCREEN_EFFECT = srcData.SCREEN_EFFECT;
        dstData.SELECT = srcData.SELECT;
        dstData.CHARACTER = srcData.CHARACTER;
        dstData.INFERENCE = srcData.INFERENCE;
        dstData.REWARD = srcData.REWARD;
        return true;
    }

    /// <summary>The step to play in place of the next one: itself, or the meeting step once the chosen branch is over.</summary>
    VNStoryData? FollowBranch(VNStoryData? previous, VNStoryData next)
    {
        var branch = previous?.SCRIPT.SELECT_TYPE ?? 0;
        m_SelectType = branch != 0 ? branch : next.SCRIPT.SELECT_TYPE;
        return m_SelectType == next.SCRIPT.SELECT_TYPE ? next : LeaveBranches(ref m_Index);
    }

    VNStoryData? LeaveBranches(ref int index)
    {
        while (Step(index) is { SCRIPT.SELECT_TYPE: not 0 })
            index++;
        if (Step(index) is not { } meeting)
            return null;

        m_SelectType = 0;
        m_State = kSTATE.Talk;
        return meeting;
    }

    /// <summary>Every step up to the index; after a choice, only the chosen option's branch, up to the meeting step.</summary>
    VNStoryData FoldUpTo(int index, List<int>? chosen)
    {
        var composite = new VNStoryData();
        for (var i = 1; i <= index; i++)
        {
            if (Step(i) is not { } step)
                continue;
            Fold(step, composite, isSkip: false);
            if (chosen is null)
                continue;

            foreach (var option in OptionsOf(step.SELECT.GROUP_CODE).Where(row => chosen.Contains(row.SELECT_INDEX)))
                i = Math.Max(i, FoldBranch(option.BUTTON_INDEX, index, composite));
        }

        return composite;
    }

    /// <summary>Folds an option's steps from its label on, and the meeting step; the index of the last step reached.</summary>
    int FoldBranch(int label, int index, VNStoryData composite)
    {
        var branch = Step(label)?.SCRIPT.SELECT_TYPE ?? 0;
        var reached = label;
        for (var at = label; at <= index && !HasEscaped; at++)
        {
            if (Step(at) is not { } step)
                continue;
            reached = at;
            if (step.SCRIPT.SELECT_TYPE == 0)
            {
                Fold(step, composite, isSkip: false);
                break;
            }
            if (step.SCRIPT.SELECT_TYPE == branch)
                Fold(step, composite, isSkip: false);
        }

        return reached;
    }

    bool Fold(VNStoryData step, VNStoryData composite, bool isSkip)
    {
        m_EscapeType = step.ESCAPE;
        return CheckFollowingData(step, composite, isSkip);
    }
}

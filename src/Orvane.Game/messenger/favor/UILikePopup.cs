/*
 * Fills a list of pooled character slots, starts them one after another and pops itself once they
 * have all finished. UpdateUI adds at most one slot, for a favor gain, and UpdateLevelUpUI one for
 * each changed level; both clear the old slots first and end in Play. Play starts the
 * WaitDirection routine, which waits for every slot's IsCompleteDirection and then for the delay.
 * Hiding the popup also disposes of it.
 */
namespace Orvane.Game;

/// <summary>Shows a character's favor growing, and closes by itself.</summary>
public sealed class UILikePopup : SLayer
{
    const float kSLOT_INTERVAL = 0.2f;
    const float kHURRIED_SPEED = 2;

    readonly List<UIIntimacyUpSlot> m_ListOfIntimacySlot = [];

    [Bind] readonly Node m_RootOfSlots = null!;

    Routine? m_Coroutine;

    /// <summary>Pushes and shows it, ready to be filled.</summary>
    public static UILikePopup? Open(Action? disposeCallback = null)
    {
        GameManager.Instance.Push<UILikePopup>(Constants.kPREFAB_UI_COMMON_LIKE_POPUP, disposeCallback);
        GameManager.Instance.Show<UILikePopup>();
        return GameManager.Instance.GetObject<UILikePopup>();
    }

    /// <summary>It lies above every screen and story layer, and the checks for the top screen pass over it.</summary>
    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIIntimacyUpSlot>(Constants.kPREFAB_UI_COMMON_INTIMACY_SLOT);
        UIDepthManager.Instance.SetTopLayer<UILikePopup>();
        IsTopCheckable = false;
    }

    /// <summary>To be called once the gain is in the user record.</summary>
    /// <param name="delay">Seconds that it stays after its animation.</param>
    public void UpdateUI(int characterIdx, int plusFavor, int prevLevel, int prevFavor, float delay)
    {
        Clear();
        // Without a gain, or at the top level already, no slot is added, and Play then pops the
        // popup at once.
        if (plusFavor > 0 && prevLevel < UIIntimacyUpSlot.MaxLevel)
        {
            SoundManager.Play(kSOUND.GET_FAVOR);
            AddSlot().UpdateUI(characterIdx, plusFavor, prevLevel, prevFavor, null);
        }

        Play(delay);
    }

    /// <summary>Shows every character whose level differs between the two lists.</summary>
    public void UpdateLevelUpUI(List<UserCharacterData> beforeListData, List<UserCharacterData> afterListData, float delay)
    {
        Clear();
        foreach (var before in beforeListData)
        {
            // Characters are matched by code. One that is missing from the later list is skipped,
            // and one found only in the later list is not shown.
            if (afterListData.Find(record => record.CODE == before.CODE) is not { } after || after.LEVEL == before.LEVEL)
                continue;

            SoundManager.Play(kSOUND.STATUSBAR_UP);
            AddSlot().UpdateLevelUpUI(before.CODE, before.LEVEL, after.LEVEL);
        }

        Play(delay);
    }

    /// <summary>
    /// Doubles the clip speed of every slot in the list, including those still waiting for their
    /// turn. The interval between slots and the closing delay keep their length.
    /// </summary>
    public void OnTouchBG() => m_ListOfIntimacySlot.ForEach(slot => slot.AnimationSpeed = kHURRIED_SPEED);

    public override void Hide()
    {
        base.Hide();
        DisposeObject();
    }

    public override void DisposeObject()
    {
        Clear();
        base.DisposeObject();
    }

    /// <summary>
    /// Expects the slots to be in the list already, as an empty list closes the popup instead of
    /// starting the routine.
    /// </summary>
    void Play(float delay)
    {
        if (m_ListOfIntimacySlot.Count == 0)
        {
            GameManager.Instance.Pop<UILikePopup>();
            return;
        }

        Show();
        m_Coroutine = StartRoutine(WaitDirection(delay));
    }

    Steps WaitDirection(float delay)
    {
        // The position in the list picks the slot's trigger. Starts are 0.2 seconds apart, so
        // three slots begin at about 0, 0.2 and 0.4 seconds.
        foreach (var (index, slot) in m_ListOfIntimacySlot.Index())
        {
            slot.Show();
            slot.UpdateAniamtion(index);
            yield return Wait.Seconds(kSLOT_INTERVAL);
        }

        // One slot whose end is never reported would hold the popup open here.
        yield return Wait.Until(() => m_ListOfIntimacySlot.TrueForAll(slot => slot.IsCompleteDirection));
        yield return Wait.Seconds(delay);
        GameManager.Instance.Pop<UILikePopup>();
    }

    /// <summary>
    /// Returns the slot unfilled; the caller must update it before Play, because the routine only
    /// shows and animates it.
    /// </summary>
    UIIntimacyUpSlot AddSlot()
    {
        m_ListOfIntimacySlot.Add(PoolManager.Instance.Take<UIIntimacyUpSlot>(Constants.kPREFAB_UI_COMMON_INTIMACY_SLOT, m_RootOfSlots));
        return m_ListOfIntimacySlot[^1];
    }

    /// <summary>
    /// Stops the routine before the slots are disposed of, since it walks this list and polls its
    /// slots. On first use there is no routine to stop.
    /// </summary>
    void Clear()
    {
        m_Coroutine?.Stop();
        GameManager.DisposeObjectList(m_ListOfIntimacySlot);
    }
}

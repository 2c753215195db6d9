/*
 * Fills the card detail view from the card's table row, which gives base values, and the player's
 * record, which gives growth. A slot comes in through ReceiveObject, is kept as the current slot
 * and is drawn by UpdateUI; Notify and the answers to level-up and form change redraw from it.
 * ReceiveObject also sends this screen to UISorcerers, which fills the ListOfCard and TileOf that
 * the arrows need. An arrow plays the leaving clip, fetches the next tile and passes it to
 * ReceiveObject with a side, which plays the arriving clip.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// One card in full: name, attributes, skill, level, stars, experience, board progress and its art, with the ways to grow it. Inside the
/// collection its arrows step through the collection's cards.
/// </summary>
public sealed class UICardInfo : SLayer
{
    public enum kNOTIFY { UpdateField }

    public enum kTYPE { Left, Right }

    const string kMAX_STRING = "MAX/MAX";
    const string kTUTORIAL_GROUP = "SORCERERS";

    [Bind] Label m_LabelOfName = null!, m_LabelOfExp = null!, m_LabelOfSkillName = null!, m_LabelOfSkillLevel = null!, m_LabelOfSkillInfo = null!;
    [Bind] Label m_LabelOfLevel = null!, m_LabelOfLevelMax = null!, m_LabelOfMilkyWayProgress = null!;
    [Bind] List<Label> m_ListOfQtyLabel = [];
    [Bind] List<Node> m_ListOfStarGrade = [], m_ListOfRootStarGrade = [];
    [Bind] ProgressBar m_ProgressBarOfExp = null!;
    [Bind] Node m_ObjectOfZoom = null!, m_ObjectOfAwakenChange = null!;
    [Bind] UICardBigSlot m_BigCardSlot = null!;
    [Bind] Table m_GridOfButton = null!;
    [Bind] Animator? m_AnimationOfChangeCard;
    [Bind] Sprite m_SpriteOfSkillIcon = null!;

    // Each side's clips of a card change: the arriving one first, then the leaving one.
    readonly List<string> m_ListOfLeftClip = ["LeftIn", "LeftOut"], m_ListOfRightClip = ["RightIn", "RightOut"];

    /// <summary>
    /// Null until a slot is received, and again while a card without a record is shown; the arrow,
    /// board, level-up, change and close-up handlers return early on null.
    /// </summary>
    UICardSlot? m_CurrentCardSlot;

    static DataManager Data => DataManager.Instance;
    static TableManager Tables => TableManager.Instance;

    /// <summary>The cards that the arrows step through, in the collection's order.</summary>
    public IReadOnlyList<int>? ListOfCard { get; set; }

    /// <summary>The collection's tile of a card of that list, which it scrolls into view.</summary>
    public Func<int, UICardSlot?>? TileOf { get; set; }

    public UICardSlot? CurrentCardSlot => m_CurrentCardSlot;

    /// <summary>A card slot to show, or a side that a changing card arrives from.</summary>
    public override void ReceiveObject(Enum value, SObject obj)
    {
        // Only a value of kTYPE, as Change passes it, plays an arriving clip; a slot sent with
        // another enum is drawn without one. A length of 0 means no clip was started, so there is
        // nothing to wind up.
        if (value is kTYPE side && PlayClip(side, arriving: true) is var (clip, length) && length > 0)
            StartRoutine(DeleteClip(clip, length));
        if (obj is UICardSlot slot)
        {
            m_ListOfRootStarGrade.ForEach(frame => frame.Active = true);
            m_CurrentCardSlot = slot;
            UpdateUI(slot);
        }
        // UISorcerers answers by setting ListOfCard and TileOf on this screen. Asking again with
        // each object received keeps the arrows on the collection's present order.
        GameManager.Instance.SendObject<UISorcerers>(UISorcerers.kNOTIFY.CardInfo, this);
    }

    /// <summary>
    /// The value is not looked at: whatever the notification, the kept slot is drawn again from the
    /// current record.
    /// </summary>
    public override void Notify(Enum value)
    {
        if (m_CurrentCardSlot is not null)
            UpdateUI(m_CurrentCardSlot);
    }

    /// <summary>
    /// Needs a table row, a user record and a skill row for the card; if one is missing, only the
    /// stars are cleared and the rest of the view stays as it was. Skill rows count from 0, so
    /// skill level 1 reads row 0.
    /// </summary>
    public void UpdateUI(UICardSlot card)
    {
        m_ListOfStarGrade.ForEach(star => star.Active = false);
        var row = Tables.GetCardData(card.Index);
        var entry = Data.GetUserCardData(card.Index);
        if (row is null || entry is null || Tables.GetSkillData(row.SKILL_INDEX, entry.SKILL_LEVEL - 1) is not { } skill)
            return;

        m_LabelOfName.Text = NameOf(row);
        var i = 0;
        foreach (var (attribute, bonus) in entry.ATTRIBUTE)
        {
            // Labels are filled in the order of the record's attributes, and those beyond the last
            // label are skipped. The figure is base plus bonus: a base of 100 with a bonus of 20
            // shows 120, and an attribute absent from the table row has base 0.
            if (m_ListOfQtyLabel.ElementAtOrDefault(i++) is { } label)
                label.Text = (bonus + (row.GetCardAttribute(attribute)?.QTY ?? 0)).ToString("N0", CultureInfo.InvariantCulture);
        }

        ShowSkill(row, skill, entry.SKILL_LEVEL);
        m_LabelOfLevel.Text = entry.LEVEL.ToString(CultureInfo.InvariantCulture);
        m_LabelOfLevelMax.Text = entry.MAX_LEVEL.ToString(CultureInfo.InvariantCulture);
        ShowStarFrames(row);
        // Stars fill from the first visible frame, so ShowStarFrames has to run before this. With
        // frame 0 hidden, first is 1 and a grade of 3 lights stars 1, 2 and 3. With no frame
        // visible, first is -1 and the loop lights none.
        var first = m_ListOfRootStarGrade.FindIndex(frame => frame.Active);
        for (var star = Math.Max(first, 0); first >= 0 && star < m_ListOfStarGrade.Count && star - first < entry.STAR_GRADE; star++)
            m_ListOfStarGrade[star].Active = true;

        m_ObjectOfAwakenChange.Active = row.RANK.TYPE == CardRankData.kTYPE.Wizard;
        m_GridOfButton.Reposition();
        var nodes = Tables.GetMilkyWayCount(row.GROUP_CODE);
        // Whole-number division rounds down: 7 of 30 nodes gives 700 / 30 = 23. A group without
        // nodes shows 0 rather than dividing by zero.
        var percent = nodes > 0 ? entry.MILKY_WAY.Count * 100 / nodes : 0;
        m_LabelOfMilkyWayProgress.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        if (entry.LEVEL == entry.MAX_LEVEL)
        {
            m_ProgressBarOfExp.Value = 1;
            m_LabelOfExp.Text = kMAX_STRING;
        }
        else
        {
            m_LabelOfExp.Text = Pair(entry.EXP, entry.ACCULMATE_EXP);
            // The cast comes before the division, as whole numbers would give 0 until the bar was
            // full: 30 of 120 gives 0.25.
            m_ProgressBarOfExp.Value = entry.ACCULMATE_EXP > 0 ? (float)entry.EXP / entry.ACCULMATE_EXP : 0;
        }

        m_BigCardSlot.UpdateUI(row);
        if (GameManager.Instance.HasKey<UISorcerers>() && !Elsewhere.IsScoutActive && (entry.IS_NEW || entry.IS_SKILL_LEVEL_UP))
        {
            // The tile may show another card by the time the answer comes.
            var index = card.Index;
            CardManager.Instance.ReqCardNew(entry, () =>
            {
                if (card.Index != index)
                    return;
                card.ObjectOfNew.Active = false;
                card.ObjectOfSkillUp.Active = false;
            });
        }

        // Overrides the awaken button that the card's type may have switched on above, so it has
        // to come after that.
        if (Elsewhere.IsScoutActive)
            m_ObjectOfZoom.Active = m_ObjectOfAwakenChange.Active = false;
    }

    /// <summary>A card the player does not own, at its first level.</summary>
    public void NotUserDataUpdateUI(int cardIndex)
    {
        m_ListOfStarGrade.ForEach(star => star.Active = false);
        if (Tables.GetCardData(cardIndex) is not { } row)
            return;

        // Dropping the slot keeps a later Notify or button from acting on the card shown before
        // this one.
        m_CurrentCardSlot = null;
        m_LabelOfName.Text = NameOf(row);
        // Base values go in the table row's own order, and the shorter of the two lists ends the
        // loop.
        for (var i = 0; i < row.ATTRIBUTE.Count && i < m_ListOfQtyLabel.Count; i++)
            m_ListOfQtyLabel[i].Text = row.ATTRIBUTE[i].QTY.ToString("N0", CultureInfo.InvariantCulture);
        if (Tables.GetSkillData(row.SKILL_INDEX, 0) is { } skill)
            ShowSkill(row, skill, 1);
        m_LabelOfLevel.Text = "1";
        m_LabelOfLevelMax.Text = Tables.GetCardMaxLevel(cardIndex).ToString(CultureInfo.InvariantCulture);
        ShowStarFrames(row);
        m_ObjectOfAwakenChange.Active = m_ObjectOfZoom.Active = false;
        m_GridOfButton.Reposition();
        m_LabelOfMilkyWayProgress.Text = "0%";
        m_ProgressBarOfExp.Value = 0;
        m_LabelOfExp.Text = "0";
        m_BigCardSlot.UpdateUI(row);
    }

    public void OnTouchNext() => Step(+1, kTYPE.Right);

    public void OnTouchPrev() => Step(-1, kTYPE.Left);

    public void OnTouchMilkyWay()
    {
        if (m_CurrentCardSlot is null)
            return;

        var slot = m_CurrentCardSlot;
        // The callback given to Push brings this screen back after the Hide below, unless it has
        // been disposed of by then.
        GameManager.Instance.Push<UIMilkyWay>(Constants.kPERFAB_UI_MILKY_WAY, () =>
        {
            if (Exists)
                Show();
        });
        Hide();
        GameManager.Instance.SendObject<UIMilkyWay>(UIMilkyWay.kNOTIFY.UpdateField, slot);
    }

    public void OnTouchLevelUp()
    {
        if (m_CurrentCardSlot is not { } slot)
            return;

        UICardLevelUpPopup.Open(slot, () =>
        {
            // The slot is read afresh rather than taken from the captured one, because the view
            // may have moved to another card or to none in the meantime.
            if (Exists && m_CurrentCardSlot is not null)
                UpdateUI(m_CurrentCardSlot);
        });
    }

    /// <summary>Before the tutorial has ended, says that this is not open yet.</summary>
    static bool SaysNotYet()
    {
        if (Data.UserData.TUTORIAL.IS_CLEAR_TUTORIAL)
            return false;
        UIToast.Say(Constants.kTEXT_AFTER_TUTORIAL);
        return true;
    }

    public void OnTouchChange()
    {
        if (m_CurrentCardSlot is not { } slot || Tables.GetCardData(slot.Index) is not { } row || Data.GetUserCardData(slot.Index) is not { } entry)
            return;

        if (SaysNotYet())
            return;

        // A form change requires the ShootingStar node of the card's group in the record. Without
        // it the button leads to the board instead, and no request is sent.
        if (!entry.MILKY_WAY.ContainsKey(Tables.GetMilkyWayIndex(row.GROUP_CODE, (int)kICON.ShootingStar)))
        {
            OnTouchMilkyWay();
            return;
        }

        CardManager.Instance.ReqAwakenChange(row.INDEX, entry.AWAKEN, () =>
        {
            if (Exists && m_CurrentCardSlot is not null)
                UpdateUI(m_CurrentCardSlot);
            NotifyTeamScreens();
        });
    }

    public void OnTouchCloseUp()
    {
        if (m_CurrentCardSlot is not { } slot)
            return;

        if (SaysNotYet())
            return;

        // Hiding covers both this screen and the top bar, so the callback has to show both again.
        GameManager.Instance.Push<UICloseUpCard>(Constants.kPERFAB_UI_SORCERERS_CLOSE_UP_POPUP, () =>
        {
            if (!Exists)
                return;
            Show();
            GameManager.Instance.Show<UITopBar>();
        });
        GameManager.Instance.SendObject<UICloseUpCard>(kNOTIFY.UpdateField, slot);
        Hide();
        GameManager.Instance.Hide<UITopBar>();
    }

    /// <summary>
    /// UISorcerers ignores both notifications while it is not active. Otherwise NewCheck refreshes
    /// the tab marks, then Sorcerers shows the collection and rebuilds its tab without resetting
    /// the scroll position.
    /// </summary>
    public void OnClose()
    {
        GameManager.Instance.Pop<UICardInfo>();
        GameManager.Instance.Notify<UISorcerers>(UISorcerers.kNOTIFY.NewCheck);
        GameManager.Instance.Notify<UISorcerers>(UISorcerers.kNOTIFY.Sorcerers);
    }

    public override void OnEscapeEvent()
    {
        if (Data.UserData.TUTORIAL.TUTORIAL_CLEAR_GROUPS.Contains(kTUTORIAL_GROUP))
            OnClose();
    }

    /// <summary>The screens that show teams draw the card again in its new form.</summary>
    public static void NotifyTeamScreens()
    {
        var game = GameManager.Instance;
        game.Notify<UIStageTeamPopup>(UIStageTeamPopup.kNOTIFY.UpdateCard);
        game.Notify<UIBattleEditTeamPopup>(UICardSlot.kNOTIFY.UpdateCard);
        game.Notify<UIBattleEditTeamListPopup>(UIBattleEditTeamListPopup.kNOTIFY.UpdateUI);
    }

    /// <summary>"Card name / character"; a card without a character's name takes text 110016 in its place.</summary>
    public static string NameOf(CardData row)
    {
        var text = TextManager.Instance;
        var character = text.GetBundleText(row.CHAR_CODE);
        // A card of no character stands in the name of the shop that sells such things.
        if (character == "")
            character = text.GetBundleText(Constants.kTEXT_ITEM_SHOP);
        return string.Format(CultureInfo.InvariantCulture, text.GetBundleText(Constants.kTEXT_PAIR), text.GetBundleText(row.INDEX), character);
    }

    static string Pair(object first, object second) =>
        string.Format(CultureInfo.InvariantCulture, TextManager.Instance.GetBundleText(Constants.kTEXT_PAIR), first, second);

    /// <summary>
    /// The level counts from 1, unlike the skill row's index. The effect text sits at a fixed
    /// offset from the skill's name and is formatted with duration, target count, probability and
    /// value as places 0 to 3, so their order must match the texts.
    /// </summary>
    void ShowSkill(CardData row, SkillData skill, int level)
    {
        var text = TextManager.Instance;
        SpriteManager.Instance.UpdateSprite(SpriteManager.kATLAS.Battle, m_SpriteOfSkillIcon, row.SKILL_INDEX.ToString(CultureInfo.InvariantCulture));
        m_LabelOfSkillName.Text = text.GetBundleText((int)skill.SKILL_INDEX);
        m_LabelOfSkillLevel.Text = level.ToString(CultureInfo.InvariantCulture);
        var value = Tables.GetSkillValue((kSKILL_TYPE)row.SKILL_INDEX, level) * row.SKILL_STATE;
        m_LabelOfSkillInfo.Text = string.Format(CultureInfo.InvariantCulture, text.GetBundleText((int)skill.SKILL_INDEX + Constants.kTEXT_SKILL_EFFECT_OFFSET),
            skill.SKILL.DURATION, skill.SKILL.TARGET_COUNT, skill.SKILL.PROB, value);
    }

    void ShowStarFrames(CardData row)
    {
        // Frames are hidden from the front, one for each step of rarity above SSR: one step above
        // hides frame 0 only, while SSR and lower values show the whole row.
        for (var i = 0; i < m_ListOfRootStarGrade.Count; i++)
            m_ListOfRootStarGrade[i].Active = i >= (int)row.RANK.RARITY - (int)kCARD_RARITY.SSR;
    }

    void Step(int direction, kTYPE side)
    {
        if (ListOfCard is not { Count: > 0 } list || m_CurrentCardSlot is null)
            return;

        // Stepping wraps round. Among 5 cards, next from place 4 gives 5 and so 0, and previous
        // from 0 gives -1 and so 4. A card not in the list has place -1, so next leads to the
        // first card and previous to the last.
        var at = list.ToList().IndexOf(m_CurrentCardSlot.Index) + direction;
        var next = list[at >= list.Count ? 0 : at < 0 ? list.Count - 1 : at];
        StartRoutine(Change(next, side));
    }

    /// <summary>
    /// The tile is asked for only after the leaving clip has had its length, since TileOf scrolls
    /// the collection and the new card should not appear sooner. With no tile for the card, the
    /// current one stays.
    /// </summary>
    Steps Change(int next, kTYPE side)
    {
        var (_, length) = PlayClip(side, arriving: false);
        if (length > 0)
            yield return Wait.Seconds(length);
        if (TileOf?.Invoke(next) is { } tile)
            ReceiveObject(side, tile);
    }

    /// <returns>The clip played and its length; no length when the animation lacks it.</returns>
    (string Clip, float Length) PlayClip(kTYPE side, bool arriving)
    {
        // Right with arriving false gives RightOut, and with arriving true RightIn. A missing
        // animator is treated like a missing clip: length 0, so callers go on without waiting.
        var name = (side == kTYPE.Left ? m_ListOfLeftClip : m_ListOfRightClip)[arriving ? 0 : 1];
        if (m_AnimationOfChangeCard?.Find(name) is null)
            return (name, 0);

        m_AnimationOfChangeCard.Play(name);
        return (name, m_AnimationOfChangeCard.Length(name));
    }

    /// <summary>
    /// Once the arriving clip has had its length, the animation lets go of it on its last frame, unless another clip has begun since.
    /// </summary>
    Steps DeleteClip(string clip, float length)
    {
        yield return Wait.Seconds(length);
        // A quick second step may have started a leaving clip during the wait; comparing names
        // keeps that clip from being cut to its end.
        if (m_AnimationOfChangeCard is { } animation && animation.Current?.Name == clip)
            animation.JumpToEnd();
    }
}

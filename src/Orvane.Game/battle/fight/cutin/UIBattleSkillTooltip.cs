/*
 * Fills a pooled badge for one skill, plays its slide-in clip and returns it to the pool when the
 * clip's length has passed. SetToolTip serves either side, and SetBonusToolTip always shows a
 * card; both go through Play, which also starts the timer. DisposeObject undoes what they switched
 * on, so the next use starts from a neutral badge.
 */
namespace Orvane.Game;

/// <summary>A small badge that slides in beside a side's skill grid when an effect starts, or when a Wish card shows its bonus.</summary>
public sealed class UIBattleSkillTooltip : SObject
{
    const string kPLAYER_SKILL_TOOL_TIP = "SkillTooltipPlayerIn";
    const string kENEMY_SKILL_TOOL_TIP = "SkillTooltipEnemyIn";
    const string kMONSTER_PATH = "Textures/Character/Enemy/{0}_BuffIcon";

    [Bind] Sprite m_SkillIcon = null!;
    [Bind] Node m_ObjectOfSkillToolTip = null!;
    [Bind] Label m_SkillName = null!;
    [Bind] Animator m_Animation = null!;
    [Bind] Picture m_TextureOfEnemy = null!;
    [Bind] UICardSlot m_CardSlot = null!;
    [Bind] Node m_TransformOfObjectGroup = null!;
    [Bind] string m_BounsToolTipClip = "SkillTooltipBonusIn";

    int m_SkillIndex;

    public int SkillIndex => m_SkillIndex;

    public void SetToolTip(int skillindex, int cardindex, int caster)
    {
        m_SkillIndex = skillindex;
        var isEnemy = caster == (int)BattleBaseCharater.kCHARACTER.Enemy;
        Play(isEnemy ? kENEMY_SKILL_TOOL_TIP : kPLAYER_SKILL_TOOL_TIP);
        if (isEnemy)
        {
            var image = int.TryParse(TableManager.Instance.GetMonsterData(cardindex)?.IMAGE_NAME, out var number) ? number : 0;
            m_TextureOfEnemy.Texture = ResourceManager.Instance.TryLoadBundle<Texture>(kBUNDLE.Character, string.Format(kMONSTER_PATH, image), ".png");
            m_TextureOfEnemy.Node.Active = true;
            // The enemy's badge is mirrored on x. The label gets a flip of its own, which cancels
            // the mirroring where it sits under one flipped node.
            m_ObjectOfSkillToolTip.Scale = m_TransformOfObjectGroup.Scale = new Vector2(-1, 1);
            m_SkillName.Node.Scale = new Vector2(-1, 1);
        }
        else
        {
            ShowCard(cardindex);
        }

        m_SkillIcon.SpriteName = skillindex.ToString();
        m_SkillName.Text = TextManager.Instance.GetBundleText(skillindex);
    }

    public void SetBonusToolTip(int skillindex, int cardindex)
    {
        m_SkillIndex = skillindex;
        Play(m_BounsToolTipClip);
        ShowCard(cardindex);
        m_SkillIcon.SpriteName = skillindex.ToString();
        // Emptied because a badge from the pool may still hold the name of its last skill.
        m_SkillName.Text = "";
    }

    void ShowCard(int cardIndex)
    {
        m_CardSlot.Index = cardIndex;
        m_CardSlot.UpdateResult();
        m_CardSlot.Node.Active = true;
    }

    void Play(string clip)
    {
        m_Animation.Play(clip);
        DisposeObject(m_Animation.Length(clip));
    }

    /// <summary>Goes when its clip has played.</summary>
    public void DisposeObject(float time)
    {
        // Drops the earlier timer, so a badge replayed halfway through a one-second clip goes at
        // 1.5 seconds, not at 1.
        CancelCalls();
        After(time, DisposeObject);
    }

    public override void DisposeObject()
    {
        CancelCalls();
        BattleManager.Instance.ListOfToolTipBox.Remove(this);
        // Each side's setup shows its own picture without hiding the other's, so both are hidden
        // here before the badge is used again.
        m_CardSlot.Node.Active = m_TextureOfEnemy.Node.Active = false;
        m_ObjectOfSkillToolTip.Scale = m_TransformOfObjectGroup.Scale = m_SkillName.Node.Scale = Vector2.One;
        PoolManager.Instance.Push(this);
    }
}

/*
 * Plays the cut-in of one skill and keeps each side's running damage from one skill to the next.
 * StartSkill picks the side, SwapObject points the current-piece fields at that side's widgets,
 * and the gauge then fills step by step before the damage joins the side's total and the skill is
 * handed over. The fill is plain while the other side's gauge is hidden, and a clash against that
 * side's total once it is up. Initialization has to run first, since it hides both gauges and
 * picks the first current pieces.
 */
using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// The cut-in of each skill played after a skill window: the caster, the skill's name, level and damage, and the gauge of what each
/// side has built up in the exchange. At its end it hands the skill to the dispatcher and asks for the next.
/// </summary>
public sealed class UIBattleSkillCutScene : SLayer
{
    public enum kNOTIFY
    {
        Player = 0,
        Enemy = 1,
    }

    /// <summary>
    /// The member names double as clip names: PlayAni and PlayComboAni pass them to the animator as
    /// text, so a renamed member asks for another clip.
    /// </summary>
    public enum kANI
    {
        CutInEnemy = 0,
        CutInComboOne = 1,
        CutInComboTwo = 2,
        CutInComboThree = 3,
        CutInUser = 4,
    }

    const string kBUNDLE_CHARATER_PATH = Constants.kPATH_SCOUT_IMAGE;
    const string kBUNDLE_ENEMY_PATH = "Textures/Character/Enemy/{0}";
    const float kDEFAULT_POWER = 3;

    [Bind] ProgressBar m_ProgressBarOfEnemyGauge = null!, m_ProgressBarOfPlayerGauge = null!;
    [Bind] Label m_LabelOfEnemyDamage = null!, m_LabelOFPlayerDamage = null!;
    [Bind] Node m_ObjectOfPlayerCutScene = null!, m_ObjectOfEnemyCutScene = null!;
    [Bind] Label m_LabelOfPlayerSkillName = null!, m_LabelOfEnemySkillName = null!;
    [Bind] Label m_LabelOfPlayerSkillDamage = null!, m_LabelOfEnemySkillDamage = null!;
    [Bind] Sprite m_SpriteOfPlayerSkill = null!, m_SpriteOfEnemySkill = null!;
    [Bind] Animator m_AnimationOfSkill = null!, m_AnimationOfCombo = null!;
    [Bind] Sprite m_SpriteOfPlayerGaugeBar = null!, m_SpriteOfEnemyGaugeBar = null!;
    [Bind] Node m_ObjectOfEnemyCounter = null!, m_ObjectOfPlayerCounter = null!;
    [Bind] Picture m_TextureOfPlayer = null!, m_TextureOfEnemy = null!;
    [Bind] Node m_ObjectOfPlayerBuffIcon = null!, m_ObjectOfEnemyBuffIcon = null!;

    /// <summary>
    /// The current side's pieces, from here to the counter, are aliases that SwapObject sets; they
    /// change in the middle of StartSkill when a clash hands the view to the other side.
    /// </summary>
    ProgressBar m_ProgressBarOfBattleGauge = null!;
    Label m_LabelOfChangeDamage = null!;
    Label m_LabelOfChangeSkillDamage = null!, m_LabelOfChangeSkillName = null!;
    Sprite m_SpriteOfChangeSkillIcon = null!;
    Node m_ObjectOfChangeCounter = null!;
    int m_PlayerDamage, m_EnemyDamage;
    /// <summary>
    /// Set once a clash fill reaches the whole gauge. Nothing in this class clears it, so later
    /// skills of either side take the plain fill.
    /// </summary>
    bool m_IsFullGauge;

    public int PlayerDamage => m_PlayerDamage;
    public int EnemyDamage => m_EnemyDamage;

    static BattleManager Battle => BattleManager.Instance;

    public override void Initialization()
    {
        base.Initialization();
        // Goes before the hiding below, because SwapObject itself turns the player's gauge and
        // label on.
        SwapObject(true);
        // Neither gauge shows before the first skill of the exchange, so that skill fills its own share alone.
        m_ProgressBarOfPlayerGauge.Node.Active = m_ProgressBarOfEnemyGauge.Node.Active = false;
        m_LabelOFPlayerDamage.Node.Active = m_LabelOfEnemyDamage.Node.Active = false;
        m_ProgressBarOfPlayerGauge.SetSilently(0);
        m_ProgressBarOfEnemyGauge.SetSilently(0);
    }

    /// <summary>
    /// The value is not read: any notification hides both counters.
    /// </summary>
    public override void Notify(Enum value) => m_ObjectOfEnemyCounter.Active = m_ObjectOfPlayerCounter.Active = false;

    /// <summary>
    /// The target is the unit that fires the skill: its level and damage give the figures, and it
    /// is passed on to UseSkill. The casterIndex only looks up the user's card and is ignored for
    /// an enemy.
    /// </summary>
    public IEnumerator<Wait> StartSkill(int skillIndex, BattleBaseCharater target, int gaugeBarCount, int casterIndex)
    {
        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_SKILL);
        Battle.Screen?.ObjectOfHpAndTime.Active = false;
        // The side follows from the card, not from IsEnemy alone: a unit for which no card is
        // found is shown with the enemy's pieces.
        var card = target.IsEnemy ? null : DataManager.Instance.GetUserCardData(casterIndex);
        var isPlayer = card is not null;
        SwapObject(isPlayer);
        PlayAni(isPlayer ? kANI.CutInUser : kANI.CutInEnemy);
        // SwapObject turns a gauge on and never off, so an active opposing gauge means that side
        // has already had a skill in this exchange.
        var opposing = isPlayer ? m_ProgressBarOfEnemyGauge : m_ProgressBarOfPlayerGauge;
        ChangeTexture(target, card);
        var row = TableManager.Instance.GetSkill(skillIndex, target.SkillLevel);
        (isPlayer ? m_ObjectOfPlayerBuffIcon : m_ObjectOfEnemyBuffIcon).Active = row?.SKILL_INDEX == kSKILL_TYPE.Debuff;
        // A gauge left at 1 would already meet its goal, and the fill loop would not run.
        if (m_IsFullGauge)
            m_ProgressBarOfBattleGauge.Value = 0;
        if (opposing.Node.Active)
            m_ObjectOfChangeCounter.Active = true;

        // Only SkillPowerUp takes its factor from the table; other skills use 3, so a curve value
        // of 150 gives 450. The cast drops any fraction.
        var power = skillIndex == (int)kSKILL_TYPE.SkillPowerUp
            ? TableManager.Instance.GetSkillValue(kSKILL_TYPE.SkillPowerUp, target.SkillLevel)
            : kDEFAULT_POWER;
        var curve = BattleManager.SetDamage(target.SkillDamage);
        var skillDamage = (int)(curve * power);
        m_LabelOfChangeSkillDamage.Text = skillDamage.ToString(CultureInfo.InvariantCulture);
        m_LabelOfChangeSkillName.Text = $"{TextManager.Instance.GetBundleText(skillIndex)} {TextManager.Bundle(Constants.kTEXT_LEVEL, row?.SKILL.LEVEL ?? 1)}";
        m_SpriteOfChangeSkillIcon.SpriteName = skillIndex.ToString();
        if (m_ObjectOfPlayerCutScene.Active && card is not null)
            Battle.PlayVoiceSound(Rng.Range(0, 2) == 0 ? (int)kBATTLE_SOUND.AttackStart : (int)kBATTLE_SOUND.AttackStart + 1,
                TableManager.Instance.GetCardCharaterCode(card.INDEX));

        // The side's total without this skill, which is added only after the fill, so the label
        // counts up from the old sum.
        var built = isPlayer ? m_PlayerDamage : m_EnemyDamage;
        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_SKILLBAR);
        var gauge = m_ProgressBarOfBattleGauge;
        // Each fixed step adds the frame's time, so at 60 frames a second a whole gauge takes six fifths of a second.
        // Once a side has filled its gauge in a clash, every further skill fills the whole gauge again from empty.
        if (!opposing.Node.Active || m_IsFullGauge)
        {
            // With four bars the goal is 0.25, reached from empty in 15 steps at 60 frames a
            // second. A count of zero is treated as one, and a gauge already at its goal skips the
            // loop.
            var goal = 1f / (m_IsFullGauge ? 1 : Math.Max(1, gaugeBarCount));
            while (gauge.Value < goal)
            {
                yield return Wait.FixedStep;
                gauge.Value = Math.Min(goal, gauge.Value + Time.FrameDelta);
                m_LabelOfChangeDamage.Text = ((int)((curve * power * gauge.Value) + built)).ToString("N0");
            }
        }
        else
        {
            float other = isPlayer ? m_EnemyDamage : m_PlayerDamage;
            float own = built + skillDamage;
            // An own total of 300 against 1200 gives 0.25, and the label stops at 225, a quarter
            // of the gap of 900. A tie or a lead gives 1, so the division runs only when the other
            // total is the larger.
            var goal = gauge.Value >= 1 ? 1f / Math.Max(1, gaugeBarCount) : other - own <= 0 ? 1 : own / other;
            while (gauge.Value < goal)
            {
                yield return Wait.FixedStep;
                gauge.Value = Math.Min(goal, gauge.Value + Time.FrameDelta);
                // The clash shows the gap as a bare whole number; only the plain fill groups its digits.
                m_LabelOfChangeDamage.Text = ((int)(gauge.Value * Math.Abs(other - own))).ToString(CultureInfo.InvariantCulture);
            }

            if (goal < 1)
            {
                // From here the fields mean the opposing side's pieces, while the local gauge
                // still holds the caster's. The opposing gauge takes the rest, 0.75 for a goal of
                // 0.25.
                SwapObject(!isPlayer);
                m_ProgressBarOfBattleGauge.Value = 1 - goal;
                // Raises only the local figure for the label, not the stored total: 1200 and a
                // skill of 300 make 1500, shown as 1125 at a goal of 0.25.
                other += skillDamage;
                m_LabelOfChangeDamage.Text = ((int)(other - (goal * other))).ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                opposing.Value = 0;
                m_IsFullGauge = true;
            }

            yield return Wait.Seconds(0.1f);
        }

        if (isPlayer)
            m_PlayerDamage += skillDamage;
        else
            m_EnemyDamage += skillDamage;
        yield return Wait.Seconds(0.5f);

        // Hide goes before Battle.UseSkill, since a next cut-in opened by that call would
        // otherwise be hidden at once.
        SkillManager.Instance.UseSkill(skillIndex, target);
        Hide();
        Battle.UseSkill();
    }

    /// <summary>Makes one side's pieces the current ones.</summary>
    public void SwapObject(bool isPlayer)
    {
        // The first call, from Initialization, finds no current label yet. Later calls hide the
        // label of the side shown before, so one damage label shows at a time.
        m_LabelOfChangeDamage?.Node.Active = false;
        m_ProgressBarOfBattleGauge = isPlayer ? m_ProgressBarOfPlayerGauge : m_ProgressBarOfEnemyGauge;
        m_LabelOfChangeDamage = isPlayer ? m_LabelOFPlayerDamage : m_LabelOfEnemyDamage;
        m_LabelOfChangeSkillDamage = isPlayer ? m_LabelOfPlayerSkillDamage : m_LabelOfEnemySkillDamage;
        m_LabelOfChangeSkillName = isPlayer ? m_LabelOfPlayerSkillName : m_LabelOfEnemySkillName;
        m_SpriteOfChangeSkillIcon = isPlayer ? m_SpriteOfPlayerSkill : m_SpriteOfEnemySkill;
        m_ObjectOfChangeCounter = isPlayer ? m_ObjectOfPlayerCounter : m_ObjectOfEnemyCounter;
        m_ObjectOfPlayerCutScene.Active = isPlayer;
        m_ObjectOfEnemyCutScene.Active = !isPlayer;
        m_LabelOfChangeDamage.Node.Active = true;
        m_ProgressBarOfBattleGauge.Node.Active = true;
        // The side now shown draws its bar over the other's, and only its own fill shows while both gauges are up.
        var other = isPlayer ? m_ProgressBarOfEnemyGauge : m_ProgressBarOfPlayerGauge;
        var (bar, otherBar) = isPlayer ? (m_SpriteOfPlayerGaugeBar, m_SpriteOfEnemyGaugeBar) : (m_SpriteOfEnemyGaugeBar, m_SpriteOfPlayerGaugeBar);
        // The order climbs at each change of side: 0 for the first bar, 2 for the other side's,
        // then 4 when the first returns. A repeat of the same side leaves it unchanged.
        bar.Node.Order = other.Node.Active ? otherBar.Node.Order + 2 : 0;
        bar.Node.Active = true;
        otherBar.Node.Active = !other.Node.Active;
    }

    public void ChangeTexture(BattleBaseCharater character, UserCardData? userCardData)
    {
        var resources = ResourceManager.Instance;
        if (userCardData is null)
        {
            if (character is UIBattleEnemy { Monster: { } monster })
            {
                // Parsing drops leading zeros, so "007" loads picture 7; a name that is not a
                // number loads picture 0.
                var image = int.TryParse(monster.IMAGE_NAME, out var number) ? number : 0;
                m_TextureOfEnemy.Texture = resources.TryLoadBundle<Texture>(kBUNDLE.Character, string.Format(kBUNDLE_ENEMY_PATH, image), ".png");
            }
            return;
        }

        var row = TableManager.Instance.GetCardData(userCardData.INDEX);
        // An SSR card with index 1001 and awakening 2 ends in "1001-2-1"; other cards use the
        // image name that UICardSlot gives, with "_Frame" after it.
        var path = row?.RANK.RARITY == kCARD_RARITY.SSR
            ? $"{kBUNDLE_CHARATER_PATH}{userCardData.INDEX}-{userCardData.AWAKEN}-1"
            : $"{kBUNDLE_CHARATER_PATH}{(row is null ? "" : UICardSlot.Image(row, userCardData.AWAKEN).CHARACTER)}_Frame";
        m_TextureOfPlayer.Texture = resources.TryLoadBundle<Texture>(kBUNDLE.Character, path, ".png");
    }

    public void PlayAni(kANI ani) => m_AnimationOfSkill.Play(ani.ToString());

    public void PlayComboAni(kANI ani) => m_AnimationOfCombo.Play(ani.ToString());

    public void ChangeDetph(Sprite rootSprite, Sprite childSprite) { }
}

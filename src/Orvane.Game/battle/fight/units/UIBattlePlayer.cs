/*
 * Shows one card of the player's team as a battle unit. Show reads the card's skill, character and
 * damage, raises the damage by the battle item's amplification, and starts the skill gauge and any
 * item or bonus effects. ChangeTexture follows the battle states and loads the picture for the
 * costume worn. At the end EndDirecting clears the effects and plays the result clip, and
 * DisposeObject restores the nodes that these steps hid or showed, ready for reuse from the pool.
 */
namespace Orvane.Game;

/// <summary>A unit of the player's side: one Wizard card of the team in use.</summary>
public sealed class UIBattlePlayer : BattleBaseCharater
{
    /// <summary>
    /// Picture numbers used as they are in the file path, unlike the enemy's offsets.
    /// </summary>
    public enum kANI
    {
        Idle = 1,
        Attack = 2,
        Hit = 3,
        Die = 4,
        Win = 5,
    }

    /// <summary>
    /// The member names matter, not the numbers: they become the end of a clip name such as
    /// ItemRed, so renaming one changes the clip that is played.
    /// </summary>
    public enum kITEM_NAME
    {
        Red = 0,
        Green = 1,
        Blue = 2,
        Yellow = 3,
        Prism = 4,
    }

    const string kPLAYER_PATH = "Textures/Character/Player/{0}/{1}/{2}";
    /// <summary>
    /// Added to the character code to get the costume tried last: code 2 gives 125118.
    /// </summary>
    const int kSTART_COSTUME = 125116;
    const float kEFFECT_DELAY = 1.3f;

    [Bind] Animator? m_ItemAnimation;
    [Bind] Animator? m_AnimationOfCardBonus;
    [Bind] Node? m_ObjectOfItemRoot;
    [Bind] Node? m_ObjectOfSkillGauge;
    [Bind] string m_StartInOfCilp = "StartIn";
    [Bind] Animator? m_AnimationOfResult;
    [Bind] Node? m_TransformOfCharacter;
    [Bind] Node? m_ObejctOFShadow;

    static BattleManager Battle => BattleManager.Instance;

    public override void Show()
    {
        base.Show();
        ResetBattleState();
        m_ObjectOfSkill?.Active = false;
        var tables = TableManager.Instance;
        m_SkillIndex = tables.GetSkillIndex(m_Index);
        m_SpriteOfAttribute?.SpriteName = m_SkillIndex.ToString();
        m_CoolTime = tables.GetCoolTime(m_SkillIndex);
        m_CharaterCode = tables.GetCardCharaterCode(m_Index);
        // The character code must be set by now, for it is the key here. A replay takes the
        // amplification from the saved step, and a character without an entry gets 0.
        var amplification = Battle.IsRePlay
            ? DataManager.Instance.UserData.STEP_ACTIVE.AMPLIFICATION.GetValueOrDefault(m_CharaterCode)
            : Battle.Amplification.GetValueOrDefault(m_CharaterCode);
        BattleItemEffect(amplification);
        var step = Battle.PlayingData;
        // Only the step's first attribute is compared, and only for the effect; the card's value
        // for the step is worked out below by GetAttributeValue.
        if (tables.GetCardData(m_Index)?.MAIN_ATTRIBUTE == (int?)step?.ATTRIBUTE.FirstOrDefault()?.TYPE && m_AnimationOfCardBonus is not null)
        {
            m_AnimationOfCardBonus.Node.Active = true;
            StartRoutine(PlayCardBonusEffect());
        }

        var card = DataManager.Instance.GetUserCardData(m_Index);
        m_SkillLevel = DataManager.Instance.GetUserCardSkillLevelData(m_Index);
        float value = card?.GetAttributeValue(step) ?? 0;
        // A card worth 200 with an amplification of 0.1 deals 200 + 20 = 220, for the plain hit
        // and the skill alike. A card the user has no data for deals 0.
        m_CharaterDamage = m_SkillDamage = value + (amplification * value);
        m_Charater = kCHARACTER.Player;
        // No callback is passed, where the enemy hands over OnTouchUseSkill.
        StartRoutine(SkillGaugeUp(m_CoolTime, null));
    }

    public void BattleItemEffect(float value)
    {
        if (value == 0)
            return;

        m_ObjectOfItemRoot?.Active = true;
        StartRoutine(PlayItemEffect(value));
    }

    /// <summary>The colour of a character's battle item.</summary>
    public static string SetBattleItemIndex(int characterCode) => characterCode switch
    {
        2 or 3 => nameof(kITEM_NAME.Yellow),
        4 => nameof(kITEM_NAME.Blue),
        5 => nameof(kITEM_NAME.Red),
        6 or 7 => nameof(kITEM_NAME.Green),
        _ => "",
    };

    public IEnumerator<Wait> PlayItemEffect(float value)
    {
        yield return Wait.Seconds(kEFFECT_DELAY);
        // Character 5 with 0.1 plays ItemRed, and any character with 0.3 plays ItemPrism. A value
        // outside both ranges, such as 0.25, plays the clip called just Item.
        var name = value is >= 0.09f and <= 0.2f ? SetBattleItemIndex(m_CharaterCode) : value >= 0.29f ? nameof(kITEM_NAME.Prism) : "";
        // The shadow stays hidden until EndDirecting or DisposeObject brings it back.
        m_ObejctOFShadow?.Active = false;
        m_ItemAnimation?.Play($"Item{name}");
    }

    public IEnumerator<Wait> PlayCardBonusEffect()
    {
        // Uses the same delay as the item effect, so the two start together.
        yield return Wait.Seconds(kEFFECT_DELAY);
        m_AnimationOfCardBonus?.Play();
    }

    public override void ChangeTexture(int index)
    {
        // Die and Win get past IsNotChangeAni, so a unit held in its attack pose can still show
        // how the battle ended; IsEndGame stops them too.
        if (Battle.IsEndGame || (m_IsNotChangeAni && index is not ((int)kANI.Die or (int)kANI.Win)) || m_TextureOfCharater is null)
            return;

        if (m_IsSleep)
            index = (int)kANI.Idle;
        if (index != (int)kANI.Hit)
            m_TextureOfCharater.Color = Color.White;
        LoadPicture(m_TextureOfCharater, index);
    }

    /// <summary>The staggered entry of the team.</summary>
    public IEnumerator<Wait> StartPlayerInAni(float time)
    {
        m_TextureOfCharater?.Node.Active = false;
        yield return Wait.Seconds(time);
        m_TextureOfCharater?.Node.Active = true;
        if (m_Animation is null)
            yield break;

        m_Animation.Play(m_StartInOfCilp);
        // The length is counted from when the animator reports that it is playing. A clip of 0.5
        // seconds then holds the unit for 1 second before it goes idle.
        while (!m_Animation.IsPlaying)
            yield return Wait.Frame;
        yield return Wait.Seconds(2 * m_Animation.Length(m_StartInOfCilp));
        PlayIdle();
    }

    public override void EndDirecting(int aniType)
    {
        m_ObejctOFShadow?.Active = true;
        StartRoutine(EndDirectingRoutine(aniType));
    }

    IEnumerator<Wait> EndDirectingRoutine(int aniType)
    {
        PlayIdle();
        m_ObjectOfSkillBurst?.Active = false;
        // Set directly as well, because ChangeTexture can return before it reaches the colour.
        if (m_TextureOfCharater is not null)
            m_TextureOfCharater.Color = Color.White;
        ChangeTexture(aniType);
        m_ObjectOfItemRoot?.Active = false;
        // A win leaves its picture up for 1.1 seconds before the result clip; any other ending
        // goes straight to PlayerLose.
        if (aniType == (int)kANI.Win)
            yield return Wait.Seconds(1.1f);
        m_ObjectOfSkillGauge?.Active = false;
        m_AnimationOfResult?.Play(aniType == (int)kANI.Win ? "PlayerWin" : "PlayerLose");
    }

    /// <summary>The costume worn, or the character's first one when that has no such picture; the figure takes the picture's own size.</summary>
    void LoadPicture(Picture picture, int index)
    {
        // Without a character record the default costume is used. Character 2 in Idle falls back
        // to Textures/Character/Player/2/125118/1 when the first path gives no picture.
        var costume = DataManager.Instance.GetUserCharacterData(m_CharaterCode)?.USE_COSTUME
            ?? Constants.GetCharacterDefaultCostumeIndex((kCHARACTER_CODE)m_CharaterCode).ToString();
        var resources = ResourceManager.Instance;
        picture.Texture = resources.TryLoadBundle<Texture>(kBUNDLE.Character, string.Format(kPLAYER_PATH, m_CharaterCode, costume, index), ".png")
            ?? resources.TryLoadBundle<Texture>(kBUNDLE.Character, string.Format(kPLAYER_PATH, m_CharaterCode, m_CharaterCode + kSTART_COSTUME, index), ".png");
        // Must follow the load, since the size is taken from the new texture.
        picture.FitToTexture();
    }

    public override void DisposeObject()
    {
        m_CharaterDamage = 0;
        // EndDirecting hid the gauge, so it is shown again for the next battle.
        m_ObjectOfSkillGauge?.Active = true;
        m_ObejctOFShadow?.Active = true;
        m_TransformOfCharacter?.ResetTransform();
        m_AnimationOfCardBonus?.Node.Active = false;
        m_ObjectOfItemRoot?.Active = false;
        base.DisposeObject();
    }

    protected override void ReturnToPool() => PoolManager.Instance.Push(this);
}

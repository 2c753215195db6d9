namespace Orvane.Game;

/// <summary>The bubble with a face that pops up when a unit fires its skill. Its showing opens or prolongs the skill window.</summary>
public sealed class UIBattleSkillTalkbox : SObject
{
    public enum kSTATE
    {
        Idle = 1,
        Attack = 2,
        Hit = 3,
        Lose = 4,
        Win = 5,
    }

    const int kFIRST_INDEX = 307000;
    const string kMONSTER_PATH = "Textures/Character/Enemy/{0}_DialogueIcon";
    const string kPLAYER_PATH = "Textures/Character/FaceChip/{0}_{1}_DialogueIcon";
    const float kWINDOW_DELAY = 0.25f;
    const float kWINDOW_TIME = 1;
    static readonly Vector2[] m_EnemyPosition = [new(-240, 70), new(-231, 62), new(-222, 54)];
    static readonly Vector2[] m_PlayerPosition = [new(237, 7), new(228, -9), new(219, -1)];

    [Bind] Label m_LabelOfPlayerMent = null!, m_LabelOfEnemyMent = null!;
    [Bind] Node m_PanelOfDepth = null!;
    [Bind] Node m_ObjectOfPlayer = null!, m_ObjectOfEnemy = null!;
    [Bind] Picture m_TextureOfEnemy = null!, m_TextureOfPlayer = null!;
    [Bind] Node m_Bubble = null!;

    static BattleManager Battle => BattleManager.Instance;

    /// <param name="isEnemy">The side, which the name of the unit's object also tells.</param>
    public void TalkBoxSetting(int count, string name, int characterCode, int skilltype, int charcterIndex, bool isEnemy)
    {
        // A side's later box of the window draws over its earlier ones; a box from the pool starts again from its own depth.
        m_PanelOfDepth.Order = count;
        var monster = TableManager.Instance.GetMonsterData(charcterIndex);
        var isBoss = monster?.TYPE == MonsterData.kTYPE.BOSS;
        var place = count % m_PlayerPosition.Length;
        m_ObjectOfEnemy.Active = isEnemy;
        m_ObjectOfPlayer.Active = !isEnemy;
        var resources = ResourceManager.Instance;
        if (isEnemy)
        {
            m_Bubble.Position = m_EnemyPosition[place];
            m_LabelOfEnemyMent.Text = Battle.Screen?.GetMent(skilltype, isBoss) ?? "";
            var image = int.TryParse(monster?.IMAGE_NAME, out var number) ? number : 0;
            m_TextureOfEnemy.Texture = resources.TryLoadBundle<Texture>(kBUNDLE.Character, string.Format(kMONSTER_PATH, image), ".png");
        }
        else
        {
            m_Bubble.Position = m_PlayerPosition[place];
            m_LabelOfPlayerMent.Text = TextManager.Instance.GetBundleText(kFIRST_INDEX + (characterCode * 10) + skilltype);
            var costume = Constants.GetCharacterDefaultCostumeIndex((kCHARACTER_CODE)characterCode);
            m_TextureOfPlayer.Texture = resources.TryLoadBundle<Texture>(kBUNDLE.Character, string.Format(kPLAYER_PATH, costume, 2), ".png");
        }
    }

    public override void Show()
    {
        base.Show();
        StartRoutine(OpenWindow());
    }

    IEnumerator<Wait> OpenWindow()
    {
        yield return Wait.Seconds(kWINDOW_DELAY);
        Battle.AddTalkBoxDispose(DisposeObject);
        Battle.GameTime = kWINDOW_TIME;
    }

    /// <summary>It leaves the controller's list, so that nothing returns it to the pool twice.</summary>
    public override void DisposeObject()
    {
        Battle.ListOfTalkBox.Remove(this);
        PoolManager.Instance.Push(this);
    }
}

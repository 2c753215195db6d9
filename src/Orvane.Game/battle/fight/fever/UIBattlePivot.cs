namespace Orvane.Game;

/// <summary>A target of the fever. It jumps about until it lands in the play area, and goes after its lifetime of running battle.</summary>
public sealed class UIBattlePivot : SObject, IPointerHandler
{
    const string kPIVOT_AREA = "PivotArea";
    const string kGROUP = "Group";
    const float kSTART_LIFE = 3, kFEVER_LIFE = 2;
    const float kTAP_SHARE = 0.2f;

    [Bind] Sprite m_SpriteOfPivot = null!;
    [Bind] Node? m_ObjectOfStartClicker;

    Action? m_Callback;
    float m_CurrentTime;
    float m_DestoryTime = kFEVER_LIFE;
    bool m_IsDeploying;
    Node? m_PlayArea;

    public Action? CallBack { get => m_Callback; set => m_Callback = value; }

    public bool IsStart => m_DestoryTime == kSTART_LIFE;

    static BattleManager Battle => BattleManager.Instance;

    bool IsInGroup => Node.Parent?.Name.Contains(kGROUP) == true;

    public override void Show()
    {
        base.Show();
        m_DestoryTime = m_Callback is null ? kFEVER_LIFE : kSTART_LIFE;
        m_IsDeploying = true;
        Deployment();
    }

    /// <summary>A target laid out in a long-target group keeps its place; like any other it goes after its lifetime.</summary>
    public void ShowInGroup()
    {
        base.Show();
        m_IsDeploying = false;
        m_SpriteOfPivot.Node.Active = true;
    }

    /// <summary>Jumps to a random place; once inside the play area it shows its look.</summary>
    public void Deployment()
    {
        m_SpriteOfPivot.Node.Active = false;
        Node.Position = new Vector2(Rng.Range(-510, 510), Rng.Range(-228, 227));
        if (PlayArea() is not { } area || !area.WorldBox.Contains(Node.WorldPosition))
            return;

        m_IsDeploying = false;
        m_ObjectOfStartClicker?.Active = m_DestoryTime == kSTART_LIFE;
        m_SpriteOfPivot.Node.Active = m_DestoryTime == kFEVER_LIFE;
    }

    /// <summary>The battle screen's play area, found once for each screen.</summary>
    Node? PlayArea()
    {
        if (Battle.Screen is not { } screen)
            return null;
        if (m_PlayArea?.IsWithin(screen.Node) != true)
            m_PlayArea = screen.Node.SelfAndDescendants().FirstOrDefault(node => node.Name == kPIVOT_AREA);
        return m_PlayArea;
    }

    protected override void OnUpdate()
    {
        if (m_IsDeploying)
            Deployment();
        if (Battle.IsBattleStop)
            return;

        m_CurrentTime += Time.Delta;
        if (m_CurrentTime >= m_DestoryTime)
            DisposeObject();
    }

    public void OnClick() => OnTouch();

    /// <summary>A held pointer passing over a target hits it, so a swipe can sweep a run of them.</summary>
    public void OnHover(bool isOver)
    {
        if (!isOver || !Input.Current.IsHeld)
            return;
        if (IsInGroup)
            OnLongTouch();
        else
            OnTouch();
    }

    public void OnPress(bool isDown)
    {
        if (isDown && IsInGroup)
            OnLongTouch();
    }

    public void OnTouch()
    {
        if (Battle.IsBattleStop)
            return;

        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_FEVERPOP);
        if (m_Callback is { } callback)
        {
            m_Callback = null;
            callback();
        }
        else
        {
            Hit();
        }

        DisposeObject();
    }

    public void OnLongTouch()
    {
        if (Battle.IsBattleStop)
            return;

        SoundManager.Instance.PlayEffect(kBUNDLE.Sounds, kSOUND.BATTLE_FEVERPOP);
        Hit();
        DisposeObject();
    }

    /// <summary>Each attack is cut to a whole number before the sum goes through the curve.</summary>
    public static int TapDamage() => (int)(kTAP_SHARE * BattleManager.SetDamage(Battle.ListOfPlayer.Sum(unit => (int)unit.Damage)));

    void Hit()
    {
        if (Battle.Screen is not { } screen)
            return;

        var damage = TapDamage();
        var before = Battle.EnemyHp;
        Battle.EnemyHp = before - damage;
        screen.Attack(before, before - damage, screen.progressBarOfEnemyHp, screen.labelOfEnemyHp, false);
        if (PoolManager.Instance.Pop<UIBattlePivotDamage>(screen.EffectRoot) is { } number)
        {
            number.Node.WorldPosition = Node.WorldPosition;
            number.Show();
            number.LabelChange(damage);
        }
    }

    public override void DisposeObject()
    {
        m_IsDeploying = false;
        m_ObjectOfStartClicker?.Active = false;
        m_SpriteOfPivot.Node.Active = false;
        m_Callback = null;
        m_CurrentTime = 0;
        GameManager.Instance.GetObject<UIBattlePivotMode>()?.Forget(this);
        if (IsInGroup)
            Node.Active = false;
        else
            PoolManager.Instance.Push(this);
    }
}

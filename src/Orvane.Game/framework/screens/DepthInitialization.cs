namespace Orvane.Game;

/// <summary>Puts its screen into the depth stack while it is shown, above everything that was shown before.</summary>
public sealed class DepthInitialization : SObject
{
    Panel? m_ParentPanel;
    List<Panel> m_ListOfPanel = [];
    SLayer? m_RootLayer;
    int m_RootOfDepth;
    [Bind] bool m_IsSceneUI;
    [Bind] bool m_IsCachingAtBackLobby;
    [Bind] bool m_IsNoActiveCaching;
    Sprite? m_TopBlur;
    bool m_IsShowHideUI;
    int m_TopLayerDepth;
    bool m_IsFirst = true;

    /// <summary>The screen's root panel: the one on the descriptor's own node unless the template named another.</summary>
    public Panel RootPanel
    {
        get => m_ParentPanel ??= Node.GetOrAdd<Panel>();
        set => m_ParentPanel = value;
    }

    public SLayer? RootLayer { get => m_RootLayer; set => m_RootLayer = value; }

    /// <summary>The highest depth of the screen's panels while it is lifted, else 0.</summary>
    public int TopLayerDepth { get => m_TopLayerDepth; set => m_TopLayerDepth = value; }

    public int RootOfDepth { get => m_RootOfDepth; set => m_RootOfDepth = value; }
    public Type? LayerType => RootLayer?.GetType();
    public bool IsTopCheckable => RootLayer is { IsTopCheckable: true };
    public bool IsHaveBlur => m_TopBlur is not null;

    public bool IsActiveBlur
    {
        get => m_TopBlur is { Enabled: true };
        set => m_TopBlur?.Enabled = value;
    }

    /// <summary>Full-screen: opening it hides everything below.</summary>
    public bool IsSceneUI => m_IsSceneUI;

    /// <summary>Whether its going shows the last hidden set again.</summary>
    public bool IsShowCachingUI { set => m_IsShowHideUI = value; }

    public bool IsNoActiveCaching => m_IsNoActiveCaching;
    public bool IsInitBackToLobby => m_IsCachingAtBackLobby;

    public void UpdateTopLayerDepth()
    {
        var lift = UIDepthManager.Instance.TopDepth + 1;
        m_ListOfPanel.RemoveAll(panel => !panel.Exists);
        m_ListOfPanel.ForEach(panel => panel.Depth += lift);
        TopLayerDepth = m_ListOfPanel.Select(panel => panel.Depth).DefaultIfEmpty().Max();
        if (RootLayer is null)
            return;

        RootLayer.IsTopCheckable = true;
        RootLayer.Depth = RootPanel.Depth;
        UIDepthManager.Instance.PushDepth(this, m_IsFirst);
        m_IsFirst = false;
    }

    public void ClearDepth()
    {
        if (RootLayer is null)
            return;

        var lowering = RootLayer.Depth;
        m_ListOfPanel.ForEach(panel => panel.Depth -= lowering);
        RootLayer.Depth = TopLayerDepth = 0;
    }

    /// <summary>
    /// Numbers the panels afresh from <see cref="RootOfDepth"/>, by how deeply they are nested. A piece without a panel of its own draws
    /// within the panel of the screen that holds it: there its root depth ranks it among the screen's other widgets.
    /// </summary>
    public void ChangeDepthEditor()
    {
        if (RootLayer is null && (m_ParentPanel ?? Node.Get<Panel>()) is null)
            Node.Order = RootOfDepth;
        else
            RootPanel.Depth = RootOfDepth;
        Collect();
        foreach (var panel in m_ListOfPanel)
        {
            panel.Depth = RootOfDepth;
            for (var node = panel.Node; node != Node; node = node.Parent!)
                panel.Depth++;
        }
    }

    public override void DisposeObject()
    {
        m_ListOfPanel.Clear();
        PoolManager.Instance.Push(this);
    }

    protected override void OnLoaded()
    {
        RootLayer = Node.Get<SLayer>();
        Collect();
    }

    protected override void OnEnable()
    {
        m_IsShowHideUI = m_IsSceneUI;
        UpdateTopLayerDepth();
    }

    protected override void OnDisable()
    {
        ClearDepth();
        if (RootLayer is not null)
            UIDepthManager.Instance.PopDepth(RootLayer);
        if (m_IsShowHideUI)
            UIDepthManager.Instance.ShowCachingUI(null);
    }

    protected override void OnQuit() => (m_IsShowHideUI, RootLayer) = (false, null);

    /// <summary>Panels without a depth of their own draw in place, and need no lifting.</summary>
    void Collect()
    {
        m_ListOfPanel = Node.GetAllInChildren<Panel>(includeInactive: true).FindAll(panel => panel.HasOwnDepth);
        m_TopBlur = Node.GetAllInChildren<Sprite>(includeInactive: true).FindLast(sprite => sprite.BlursBackdrop);
    }
}

using System.Globalization;

namespace Orvane.Game;

/// <summary>
/// One node of a card's board. Besides drawing the node it carries a release to the popups and presentations that follow it: the card,
/// the node, and the card's star grade, level cap and story keys from before.
/// </summary>
public sealed class UIMilkyWayStepSlot : UINode<UIMilkyWayStepSlot>, IPointerHandler
{
    const string kOPEN_CLIP = "Open";
    const int kTEXT_INFORMATION = 50365;

    [Bind] Sprite m_SpriteOfIcon = null!;
    [Bind] Label m_LabelOfInformation = null!, m_LabelOfLevel = null!, m_LabelOfLevelShadow = null!;
    [Bind] Node m_ObjectOfInformation = null!, m_ObjectOfLevel = null!;
    [Bind] Node m_ObjectOfDisable = null!, m_ObjectOfSelect = null!, m_ObjectOfComplete = null!, m_ObjectOfEffect = null!;
    [Bind] Animator m_Animation = null!;
    [Bind] Node m_ObjectOfGlow = null!;

    public int m_Index;
    public int m_Attribute;
    public int m_BeforeStarGrade, m_BeforeMaxLevel, m_BeforeStoryKey;
    public string m_IconIndex = "";
    public bool m_IsSelect;
    public UIScrollableComponent? m_ScrollableComponent;

    static TableManager Tables => TableManager.Instance;

    /// <summary>The node can be released now: its open animation runs.</summary>
    public bool IsOpen => m_Animation.Enabled;

    public bool IsComplete => m_ObjectOfComplete.Active;

    public bool IsStart => m_IconIndex == Json.Key(Constants.kSTART_MILKYWAY_ICON);

    /// <summary>A copy that outlives this widget's return to its pool.</summary>
    public UIMilkyWayStepSlot? Origin { get; private set; }

    public override void Show()
    {
        base.Show();
        UpdateUI();
    }

    public void UpdateUI()
    {
        m_IconIndex = Tables.GetMilkyWayIcon(NodeIndex);
        m_Attribute = 0;
        if (m_IconIndex == "0")
        {
            m_Attribute = Tables.GetCardAttribute(m_Index, Tables.GetMilkyWayAttributeType(NodeIndex));
            m_IconIndex = m_Attribute.ToString(CultureInfo.InvariantCulture);
        }

        SpriteManager.Instance.UpdateSprite(SpriteManager.kATLAS.Contents, m_SpriteOfIcon, m_IconIndex);
        if (m_Attribute > 0)
            SpriteManager.Instance.UpdateSprite(SpriteManager.kATLAS.Battle, m_SpriteOfIcon, m_IconIndex);
        m_LabelOfInformation.Text = InformationText(NodeIndex, m_Attribute);
        m_ObjectOfInformation.Active = !IsStart;
        SetOpen(false);
        var icon = Tables.GetMilkyWayData(NodeIndex)?.ICON_INDEX ?? 0;
        m_ObjectOfLevel.Active = icon == (int)kICON.RankUp;
        m_LabelOfLevel.Text = m_LabelOfLevelShadow.Text = Tables.GetMilkyWayLevel(NodeIndex).ToString(CultureInfo.InvariantCulture);
        m_ListOfParentIndex = Tables.GetMilkyWayParentNode(NodeIndex);
    }

    /// <summary>"+10" on an attribute node; the kind's word on the others.</summary>
    public static string InformationText(int nodeIndex, int attribute)
    {
        var node = Tables.GetMilkyWayData(nodeIndex);
        if (attribute > 0)
            return "+" + (node?.REWARD.Find(reward => reward.TYPE == (int)kMILKY_WAY_REWARD_TYPE.Attribute)?.QTY.ToString(CultureInfo.InvariantCulture) ?? "");
        var icon = node?.ICON_INDEX ?? 0;
        return icon > Constants.kSTART_MILKYWAY_ICON ? TextManager.Instance.GetBundleText(kTEXT_INFORMATION + (icon % 10)) : "";
    }

    /// <summary>Open while a parent is the start, else when every parent is released; the last parent's answer stands.</summary>
    public void SetDisable(List<UIMilkyWayStepSlot> slotsList, UserCardData? cardData)
    {
        var last = slotsList.LastOrDefault();
        if (last is null)
            return;

        SetOpen(last.IsStart || slotsList.All(parent => parent.IsStart || (cardData?.MILKY_WAY.ContainsKey(parent.NodeIndex) ?? false)));
    }

    public void SetComplete()
    {
        m_ObjectOfComplete.Active = true;
        m_ObjectOfDisable.Active = true;
        m_ObjectOfSelect.Active = false;
        SetOpen(false);
        m_SpriteOfIcon.Node.Scale = Vector2.One;
    }

    public void OnDrag(Vector2 delta) => m_ScrollableComponent?.OnDragUI(delta);

    /// <summary>Releases this node, or, when ancestors stand in the way, the whole path to it.</summary>
    public void OnTouchOpenSkillUpPopup()
    {
        if (m_ObjectOfComplete.Active || IsStart)
            return;

        SoundManager.Play(kSOUND.BUTTON_CLICK);
        var list = CheckMilkyway(NodeIndex);
        var copy = Copy();
        if (list is { Count: > 1 } && Tables.GetMilkyWayData(NodeIndex)?.ICON_INDEX != (int)kICON.ShootingStar)
        {
            UIMilkywaySkillUpPopup.OpenPath(copy, list, m_Index);
            return;
        }

        var released = DataManager.Instance.GetUserCardData(m_Index)?.MILKY_WAY ?? [];
        var canRelease = ParentNode is { IsStart: true } || ListOfParentIndex.All(parent => released.ContainsKey(parent) || IsStartNode(parent));
        m_IsSelect = true;
        UIMilkywaySkillUpPopup.OpenSingle(copy, canRelease, () => m_IsSelect = false);
    }

    /// <summary>
    /// The nodes a release of this node takes: it and every unreleased ancestor, touched node first, each once. A rank-up node on the way
    /// must have been released before.
    /// </summary>
    public List<MilkyWayData>? CheckMilkyway(int nodeIndex)
    {
        if (Tables.GetCardData(m_Index) is not { } card)
            return null;

        var path = Tables.GetMultyMilkyWayNode(card.GROUP_CODE, nodeIndex);
        var released = DataManager.Instance.GetUserCardData(m_Index)?.MILKY_WAY ?? [];
        var rankUps = path.Where(node => node.ICON_INDEX == (int)kICON.RankUp).ToList();
        if (rankUps.Count > 0 && !released.ContainsKey(rankUps.MaxBy(node => node.INDEX)!.INDEX))
            return null;

        // The walk lists a node that two ways reach twice; the release would charge it twice.
        return [.. path.Where(node => node.ICON_INDEX != Constants.kSTART_MILKYWAY_ICON && !released.ContainsKey(node.INDEX)).DistinctBy(node => node.INDEX)];
    }

    /// <summary>A detached carrier of this release, which a rebuild cannot recycle.</summary>
    public UIMilkyWayStepSlot Copy() => new()
    {
        NodeIndex = NodeIndex,
        m_ListOfParentIndex = [.. ListOfParentIndex],
        m_Index = m_Index,
        m_Attribute = m_Attribute,
        m_IconIndex = m_IconIndex,
        m_BeforeStarGrade = m_BeforeStarGrade,
        m_BeforeMaxLevel = m_BeforeMaxLevel,
        m_BeforeStoryKey = m_BeforeStoryKey,
        Origin = this,
    };

    /// <summary>A carrier of a card's node, as the board's requests pass it on.</summary>
    public static UIMilkyWayStepSlot Carrier(int cardIndex, int nodeIndex) => new() { m_Index = cardIndex, NodeIndex = nodeIndex };

    public override void DisposeObject()
    {
        m_ObjectOfSelect.Active = false;
        m_ObjectOfDisable.Active = false;
        m_ObjectOfComplete.Active = false;
        m_ObjectOfEffect.Active = false;
        SetOpen(false);
        m_Attribute = 0;
        m_IsSelect = false;
        ChildList.Clear();
        ConnectToParent(null);
        PoolManager.Instance.Push(this);
    }

    void SetOpen(bool open)
    {
        if (!Exists)
            return;

        m_Animation.Enabled = open;
        m_ObjectOfGlow.Active = open;
        if (open)
            m_Animation.Play(kOPEN_CLIP);
        else
            m_SpriteOfIcon.Node.Scale = Vector2.One;
    }

    static bool IsStartNode(int nodeIndex) => Tables.GetMilkyWayData(nodeIndex)?.ICON_INDEX == Constants.kSTART_MILKYWAY_ICON;
}

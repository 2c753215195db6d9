using System.Globalization;

namespace Orvane.Game;

/// <summary>A drop-down with one entry for each value of an enumeration. A press on anything not tagged "Play" closes it.</summary>
public sealed class UICustomPopuplist : SObject
{
    const string kNAME_ANIMATION_OPEN = "listIn", kNAME_ANIMATION_CLOSE = "listOut", kTAG_INSIDE = "Play";
    const int kTEXT_FIRST_CARD_SORT = 50307;

    readonly List<UIPopuplistSlot> m_ListOfContentSlot = [];
    int m_SelectedEnumValue;
    bool m_IsOpen;
    Action? m_Build;
    int? m_Marked;
    RenderLayer m_SlotLayer;

    [Bind] Label m_LabelOfRoot = null!;
    [Bind] Node m_RootOfContent = null!, m_RootOfDownSignIcon = null!, m_RootOfUpSignIcon = null!;
    [Bind] Grid m_GridOfSlot = null!;
    [Bind] Animator? m_AnimatorOfPopuplist;

    public Label LabelOfRoot => m_LabelOfRoot;
    public int SelectedPoplistType => m_SelectedEnumValue;
    public bool IsLockTouchExit { get; set; }

    public bool IsOpen
    {
        get => m_IsOpen;
        set
        {
            if (m_IsOpen == value)
                return;

            m_IsOpen = value;
            m_ListOfContentSlot.ForEach(slot => slot.IsCanSelect = value);
            m_AnimatorOfPopuplist?.Play(value ? kNAME_ANIMATION_OPEN : kNAME_ANIMATION_CLOSE);
            (m_RootOfDownSignIcon.Active, m_RootOfUpSignIcon.Active) = (value, !value);
        }
    }

    /// <param name="listString">The text code of each entry, in the order of the values.</param>
    public void Initialization<T>(Action<int>? selectCallback, List<int> listString) where T : struct, Enum => Fill<T>(selectCallback, i => listString[i]);

    /// <summary>
    /// Lists the card sort orders on the popup layer and reports the first at once, leaving the header as it is. The first stays marked.
    /// </summary>
    public void CardInitialization<T>(Action<int>? selectCallback) where T : struct, Enum
    {
        Fill<T>(selectCallback, i => kTEXT_FIRST_CARD_SORT + i);
        m_SlotLayer = RenderLayer.Popup;
        m_Marked = Values<T>()[0];
        selectCallback?.Invoke(m_Marked.Value);
    }

    public void SelectContentSlot(int enumValue)
    {
        Build();
        m_ListOfContentSlot.ForEach(slot => slot.IsSelected = false);
        if (m_ListOfContentSlot.Find(slot => slot.SlotIndex == enumValue) is not { } chosen)
            return;

        (m_SelectedEnumValue, m_LabelOfRoot.Text) = (enumValue, chosen.Text);
        chosen.IsSelected = true;
        IsOpen = false;
    }

    public void OnTouchButton()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        Build();
        m_RootOfContent.Active = true;
        IsOpen = !IsOpen;
    }

    public void ForceClose()
    {
        IsOpen = false;
        m_RootOfContent.Active = false;
    }

    public override void DisposeObject() => PoolManager.Instance.Push(this);

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (!IsLockTouchExit && IsOpen && input.WentDown && !input.PickAll(input.Position).Exists(box => box.Node.Tag == kTAG_INSIDE))
        {
            m_RootOfContent.Active = true;
            IsOpen = false;
        }
    }

    /// <summary>The entries are made when the list is first opened or chosen from, not before: a screen that has one opens without them.</summary>
    void Fill<T>(Action<int>? selectCallback, Func<int, int> textCode) where T : struct, Enum
    {
        m_RootOfContent.Active = false;
        GameManager.DisposeObjectList(m_ListOfContentSlot);
        (m_Marked, m_SlotLayer) = (null, RenderLayer.Inherit);
        PoolManager.Instance.Create<UIPopuplistSlot>(Constants.kPREFAB_UI_COMMON_POPUPLIST_SLOT, 3);
        m_Build = () =>
        {
            foreach (var (i, value) in Values<T>().Index())
            {
                if (PoolManager.Instance.Pop<UIPopuplistSlot>(m_GridOfSlot.Node) is not { } slot)
                    continue;

                slot.Node.Name = EnumExtension.Parse<T>(value).ToString();
                if (m_SlotLayer != RenderLayer.Inherit)
                    UIManager.Instance.ChangeLayersRecursively(slot.Node, m_SlotLayer.ToString());
                slot.UpdateUI(value, TextManager.Bundle(textCode(i)), this, selectCallback);
                slot.Show();
                slot.Mark(value == m_Marked);
                m_ListOfContentSlot.Add(slot);
            }

            m_GridOfSlot.Reposition();
        };
    }

    void Build()
    {
        var build = m_Build;
        m_Build = null;
        build?.Invoke();
    }

    /// <summary>In ascending order. Not generic inside, so that each enumeration costs no code of its own when first listed.</summary>
    static List<int> Values<T>() where T : struct, Enum => ValuesOf(typeof(T));

    static List<int> ValuesOf(Type enumeration)
    {
        var values = new List<int>();
        foreach (var value in Enum.GetValuesAsUnderlyingType(enumeration))
            values.Add(Convert.ToInt32(value, CultureInfo.InvariantCulture));
        values.Sort();
        return values;
    }
}

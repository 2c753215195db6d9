/*
 * Shows one feature's help as a title above a scrolling table of pooled slots. A type picks a row
 * of Pages, from which UpdateUI works out the text codes; the overload taking two lists then
 * builds one slot for each pair. The slots are given back before each refill and when the popup is
 * disposed.
 */
namespace Orvane.Game;

/// <summary>A feature's help: a title, and sections whose heading and text codes follow each other in pairs.</summary>
public sealed class UIHelpPopup : SLayer
{
    /// <summary>
    /// Indexed by the number of the kTYPE value, so the rows must keep the order of that
    /// enumeration, and a new type needs its row at the same place.
    /// </summary>
    static readonly (int Title, int Sections, int FirstHeading)[] Pages =
    [
        (50200, 5, 50554), (50367, 7, 50466), (50019, 8, 50450), (50026, 7, 50540), (50028, 4, 50500), (50024, 4, 50524),
        (50023, 3, 50518), (50021, 4, 50480), (50027, 5, 50508), (50022, 6, 50488), (50025, 3, 50534), (50315, 1, 50532),
    ];

    readonly List<UIHelpCategorySlot> m_ListOfHelpSlot = [];

    [Bind] Table m_TableOfHelpSlot = null!;
    [Bind] ScrollView m_ScrollViewOfTable = null!;
    [Bind] Label m_LabelOfHelpTitle = null!;

    public enum kTYPE { Sos, Talk, Call, Stage, Mission, Academy, Shop, Diary, Visit, Closet, Scout, Milkyway }

    public override void Initialization()
    {
        base.Initialization();
        PoolManager.Instance.Create<UIHelpCategorySlot>(Constants.kPREFAB_UI_COMMON_HELP_CATEGORY_SLOT);
        GameManager.DisposeObjectList(m_ListOfHelpSlot);
    }

    public static string TitleOf(kTYPE type) => Enum.IsDefined(type) ? TextManager.Bundle(Pages[(int)type].Title) : "";

    public void UpdateUI(kTYPE type)
    {
        if (!Enum.IsDefined(type))
            return;

        var page = Pages[(int)type];
        // Headings take every second code and each text is the code after its heading. Call has 4
        // sections from 50500, so its headings are 50500, 50502, 50504 and 50506, and its texts
        // 50501 to 50507.
        var headings = Enumerable.Range(0, page.Sections).Select(section => page.FirstHeading + (2 * section)).ToList();
        m_LabelOfHelpTitle.Text = TitleOf(type);
        UpdateUI(headings, headings.ConvertAll(heading => heading + 1));
    }

    public void UpdateUI(List<int> listOfTitleString, List<int> listOfHelpString)
    {
        GameManager.DisposeObjectList(m_ListOfHelpSlot);
        // Zip stops at the shorter list, so a heading without a text, or the reverse, gets no
        // slot.
        foreach (var (heading, text) in listOfTitleString.Zip(listOfHelpString))
        {
            var slot = PoolManager.Instance.Take<UIHelpCategorySlot>(Constants.kPREFAB_UI_COMMON_HELP_CATEGORY_SLOT, m_TableOfHelpSlot.Node);
            slot.UpdateUI(heading, text);
            slot.Show();
            m_ListOfHelpSlot.Add(slot);
        }

        // The table is laid out once all slots are in it, and only then does the scroll view
        // return to its start.
        m_TableOfHelpSlot.Reposition();
        m_ScrollViewOfTable.ResetPosition();
    }

    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIHelpPopup>();

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        OnEscapeEvent();
    }

    public override void DisposeObject()
    {
        base.DisposeObject();
        GameManager.DisposeObjectList(m_ListOfHelpSlot);
    }
}

/// <summary>
/// One section of the help. It goes back to the pool when disposed, so UpdateUI must set both
/// labels each time it is taken.
/// </summary>
public sealed class UIHelpCategorySlot : SObject
{
    [Bind] Label m_LabelOfText = null!, m_LabelOfCategoryName = null!;

    public void UpdateUI(int titleCode, int textCode) => (m_LabelOfCategoryName.Text, m_LabelOfText.Text) = (TextManager.Bundle(titleCode), TextManager.Bundle(textCode));

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}

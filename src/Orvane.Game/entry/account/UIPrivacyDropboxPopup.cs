namespace Orvane.Game;

/// <summary>A list of whole numbers (a year, a month, a day of a month, an age); the tapped one is written into its opener's label.</summary>
public sealed class UIPrivacyDropboxPopup : SLayer
{
    public const int kFIRST_YEAR = 1950;
    const int kMAX_AGE = 100;

    [Bind] Grid m_GridOfSlot = null!;
    [Bind] ScrollView m_ScrollView = null!;

    readonly List<UIPrivacyDropboxSlot> m_ListOfSlot = [];

    // The opener's labels that a value may go to; any may be absent.
    Label? m_LabelOfYear, m_LabelOfMonth, m_LabelOfDay, m_LabelOfAge;
    Action<Label>? m_OnChangeValue;
    int m_MinValue, m_MaxValue;

    public enum kNOTIFY { Year, Month, Day, Age, End }

    public Label? LabelOfYear { get => m_LabelOfYear; set => m_LabelOfYear = value; }
    public Label? LabelOfMonth { get => m_LabelOfMonth; set => m_LabelOfMonth = value; }
    public Label? LabelOfDay { get => m_LabelOfDay; set => m_LabelOfDay = value; }
    public Label? LabelOfAge { get => m_LabelOfAge; set => m_LabelOfAge = value; }

    /// <summary>Runs with the label once a value is written into it.</summary>
    public Action<Label>? OnChangeValue { get => m_OnChangeValue; set => m_OnChangeValue = value; }

    /// <summary>It does not take part in the top-screen check, so the back key acts on its opener.</summary>
    public override void Initialization() => PoolManager.Instance.Create<UIPrivacyDropboxSlot>(Constants.kPERFAB_UI_COMMON_PRIVACY_POPUO_SLOT);

    public override void Notify(Enum value)
    {
        var notify = EnumExtension.Parse<kNOTIFY>(value);
        if (notify == kNOTIFY.End)
        {
            GameManager.Instance.Pop<UIPrivacyDropboxPopup>();
            return;
        }

        (m_MinValue, m_MaxValue) = GetRange(notify, Device.Now, m_LabelOfMonth?.Text);
        UpdateUI(notify switch { kNOTIFY.Year => m_LabelOfYear, kNOTIFY.Month => m_LabelOfMonth, kNOTIFY.Day => m_LabelOfDay, _ => m_LabelOfAge }, notify);
    }

    /// <summary>The days offered are those of the chosen month in the current year, or of the current month when none is chosen.</summary>
    public static (int Min, int Max) GetRange(kNOTIFY notify, DateTime today, string? monthText) => notify switch
    {
        kNOTIFY.Year => (kFIRST_YEAR, today.Year - 1),
        kNOTIFY.Month => (1, 12),
        kNOTIFY.Day => (1, DateTime.DaysInMonth(today.Year, int.TryParse(monthText, out var month) && month is >= 1 and <= 12 ? month : today.Month)),
        _ => (1, kMAX_AGE),
    };

    public void UpdateUI(Label? targetLabel, kNOTIFY notify)
    {
        GameManager.DisposeObjectList(m_ListOfSlot);
        for (var value = m_MinValue; value <= m_MaxValue; value++)
        {
            if (PoolManager.Instance.Pop<UIPrivacyDropboxSlot>(m_GridOfSlot.Node) is not { } slot)
                break;

            (slot.Notify, slot.LabelOfChangeValue, slot.Value, slot.OnChangeValue) = (kNOTIFY.End, targetLabel, value, m_OnChangeValue);
            slot.Show();
            m_ListOfSlot.Add(slot);
        }

        m_ScrollView.ResetPosition();
        m_GridOfSlot.Reposition();
    }

    public void OnTouchClose()
    {
        SoundManager.Play(kSOUND.POPUP_QUIT);
        GameManager.Instance.Pop<UIPrivacyDropboxPopup>();
    }

    public override void DisposeObject()
    {
        m_OnChangeValue = null;
        GameManager.DisposeObjectList(m_ListOfSlot);
        base.DisposeObject();
    }
}

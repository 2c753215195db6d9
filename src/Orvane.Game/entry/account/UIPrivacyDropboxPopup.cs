namespace Orvane.Game;

/// <summary>A list of whole numbers (a year, a month, a day of a month, an age); the tapped one is written into its opener's label.</summary>
public sealed class UIPrivacyDropboxPopup : SLayer
{
    public const int kFIRST_YEAR = 1950;
    const int kMAX_AGE = 100;

    [Bind] Grid m_GridOfSlot = null!;
    [Bind] ScrollView m_ScrollView = null!;

    readonly List<UIPrivacyDropboxSlot> m_ListOfSlot = [];

    public enum kNOTIFY { Year, Month, Day, Age, End }

    public Label? LabelOfYear { get; set; }
    public Label? LabelOfMonth { get; set; }
    public Label? LabelOfDay { get; set; }
    public Label? LabelOfAge { get; set; }
    public Action<Label>? OnChangeValue { get; set; }

    public int MinValue { get; private set; }
    public int MaxValue { get; private set; }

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

        (MinValue, MaxValue) = GetRange(notify, Device.Now, LabelOfMonth?.Text);
        UpdateUI(notify switch { kNOTIFY.Year => LabelOfYear, kNOTIFY.Month => LabelOfMonth, kNOTIFY.Day => LabelOfDay, _ => LabelOfAge }, notify);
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
        for (var value = MinValue; value <= MaxValue; value++)
        {
            if (PoolManager.Instance.Pop<UIPrivacyDropboxSlot>(m_GridOfSlot.Node) is not { } slot)
                break;

            (slot.Notify, slot.LabelOfChangeValue, slot.Value, slot.OnChangeValue) = (kNOTIFY.End, targetLabel, value, OnChangeValue);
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
        OnChangeValue = null;
        GameManager.DisposeObjectList(m_ListOfSlot);
        base.DisposeObject();
    }
}

public sealed class UIPrivacyDropboxSlot : SObject
{
    [Bind] Label m_LabelOfValue = null!;

    public UIPrivacyDropboxPopup.kNOTIFY Notify { get; set; }
    public Label? LabelOfChangeValue { get; set; }
    public Action<Label>? OnChangeValue { get; set; }
    public int Value { get; set; }

    public override void Show()
    {
        base.Show();
        m_LabelOfValue.Text = Json.Key(Value);
    }

    public void OnTouchChangeValue()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (LabelOfChangeValue is { } label)
        {
            label.Text = Json.Key(Value);
            OnChangeValue?.Invoke(label);
        }

        var (game, notify) = (GameManager.Instance, Notify);
        game.SendObject<UIPrivacyPopUp>(notify, this);
        game.Notify<UIPrivacyDropboxPopup>(notify);
    }

    public override void DisposeObject()
    {
        OnChangeValue = null;
        LabelOfChangeValue = null;
        PoolManager.Instance.Push(this);
    }
}

namespace Orvane.Game;

/// <summary>
/// The player's name and birthday on a first start, stored in one change. Without date labels it is the base of every name popup,
/// and holds the one rule of a valid name.
/// </summary>
public class UIInputNamePopup : SLayer
{
    public const short kMIN_NAME_LENGHT = 2, kMAX_NAME_LENGHT = 8;

    // The background's look, held by the template; the popup itself never reads them.
    public const string kDEFAULT_BG_IMAGE_NAME = "Loading", kCONFIG_BG_IMAGE_NAME = "BG_Black";
    public const float kCONFIG_BG_ALPHA = 0.86f;
    protected const int kTEXT_DEFAULT_NAME = 1;
    const int kTEXT_BAD_NAME = 81001, kTEXT_COUNTER = 81010, kTEXT_BAD_DAY = 81011, kTEXT_ASK = 81014;
    static readonly Color kCOLOR_MODIFIED = new(0, 0, 0, 1), kCOLOR_ORIGINAL = new(0, 0, 0, 1);

    [Bind] protected TextInput m_InputOfName = null!;
    [Bind] protected Label? m_LabelOfMonth;
    [Bind] protected Label? m_LabelOfDay;
    [Bind] protected Label? m_NameLenghtLable;
    [Bind] protected Sprite? m_SpriteOfBG;

    protected static TextManager Texts => TextManager.Instance;

    public override void Initialization()
    {
        foreach (var label in (Label?[])[m_LabelOfMonth, m_LabelOfDay])
            label?.Text = "1";
        PaintDate(kCOLOR_ORIGINAL);
        base.Initialization();
        m_InputOfName.Placeholder = Texts.GetBundleText(kTEXT_DEFAULT_NAME);
        if (DataManager.Instance.UserData.NAME is { Length: > 0 } name)
            m_InputOfName.Value = name;
    }

    /// <summary>Counts what the field shows: the default name while it is empty and not being typed in.</summary>
    protected override void OnLateUpdate() =>
        m_NameLenghtLable?.Text = string.Format(Texts.GetBundleText(kTEXT_COUNTER), m_InputOfName.Label?.Text.Length ?? 0);

    public void OnTouchMonth() => OpenPicker(UIPrivacyDropboxPopup.kNOTIFY.Month);

    public void OnTouchDay() => OpenPicker(UIPrivacyDropboxPopup.kNOTIFY.Day);

    void OpenPicker(UIPrivacyDropboxPopup.kNOTIFY notify)
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        GameManager.Instance.Push<UIPrivacyDropboxPopup>(picker =>
        {
            (picker.LabelOfMonth, picker.LabelOfDay) = (m_LabelOfMonth, m_LabelOfDay);
            picker.OnChangeValue = label => label.Color = kCOLOR_MODIFIED;
            picker.Notify(notify);
        }, Constants.kPERFAB_UI_COMMON_PRIVACY_POPUP);
    }

    public virtual void OnTouchConfirm()
    {
        if (!IsValidate(m_InputOfName.Value))
            return;

        var (month, day) = (m_LabelOfMonth?.Text ?? "1", m_LabelOfDay?.Text ?? "1");
        var question = string.Format("{0}\n{1}\n\n{2}", m_InputOfName.Value, string.Format(Texts.GetBundleText(Constants.kTEXT_BIRTHDAY), month, day),
            Texts.GetBundleText(kTEXT_ASK));
        SoundManager.Play(kSOUND.BUTTON_CONFIRM);
        PopupManager.Instance.ShowYesNoPopup(question, () =>
        {
            var change = new JsonObject
            {
                ["NAME"] = m_InputOfName.Value,
                ["BIRTHDAY"] = Json.Key(GetBirthday(Device.Now.Year, int.Parse(month), int.Parse(day))),
            };
            NetworkManager.Instance.ReqSetUserData(change, () => GameManager.Instance.Pop(this));
        });
    }

    public virtual bool IsValidate(string text) => IsValidateAge() && IsValidName(text);

    public bool IsValidateAge()
    {
        if (m_LabelOfMonth is null && m_LabelOfDay is null)
            return true;

        if (m_LabelOfMonth?.Text is { Length: > 0 } month && m_LabelOfDay?.Text is { Length: > 0 } day && GetAge(day, month) >= 0)
            return true;

        UIToast.Say(kTEXT_BAD_DAY);
        return false;
    }

    /// <summary>
    /// An empty entry stands for the field's default text: the field takes it, and its length is measured, while the letters tested are
    /// those that were typed, none. A popup whose field has no default text refuses an empty entry.
    /// </summary>
    public bool IsValidName(string name)
    {
        if (name == "")
            m_InputOfName.Value = m_InputOfName.Placeholder;
        if (IsValidNameText(m_InputOfName.Value, name))
            return true;

        UIToast.Say(kTEXT_BAD_NAME);
        return false;
    }

    /// <summary>Two to eight letters: Latin, Hangul consonants or Hangul syllables.</summary>
    public static bool IsValidNameText(string name) => IsValidNameText(name, name);

    /// <summary>The length is the field's, the letters are those typed.</summary>
    public static bool IsValidNameText(string value, string typed) =>
        value.Length is >= kMIN_NAME_LENGHT and <= kMAX_NAME_LENGHT && typed.All(ch => GetValidateChar(ch) != '\0');

    public static char GetValidateChar(char ch) => ch is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '\u3131' and <= '\u314E') or (>= '\uAC00' and <= '\uD7A3') ? ch : '\0';

    /// <summary>1 for a day of the year, -1 otherwise. 29 February is refused, leap year or not.</summary>
    public static int GetAge(string day, string month)
    {
        if (!int.TryParse(month, out var m) || !int.TryParse(day, out var d) || m is < 1 or > 12 || d is < 1 or > 31)
            return -1;

        var last = m switch { 2 => 28, 4 or 6 or 9 or 11 => 30, _ => 31 };
        return d <= last ? 1 : -1;
    }

    /// <summary>Midnight of the day read as UTC, moved to the device's time and counted as if that were UTC.</summary>
    public static long GetBirthday(int year, int month, int day) => new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc).ParseToLocalEpoch();

    void PaintDate(Color color)
    {
        m_LabelOfMonth?.Color = color;
        m_LabelOfDay?.Color = color;
    }
}

/*
 * Reads two crystal counts from DataManager when it opens and shows them as a free and a bought
 * figure.
 */
namespace Orvane.Game;

/// <summary>How many of the player's crystals were free and how many were bought.</summary>
public sealed class UIConfigCrystalPopup : SLayer
{
    [Bind] Table m_GridOfObject = null!;
    [Bind] Label m_LabelOfFreeCrystal = null!;
    [Bind] Label m_LabelOfPayCrystal = null!;

    public override void Initialization()
    {
        base.Initialization();
        UpdateUI();
    }

    public void UpdateUI()
    {
        m_GridOfObject.Reposition();
        var data = DataManager.Instance;
        var (free, paid) = Split(data.GetUserItemCount(kITEM.Crystal), data.GetUserItemCount(kITEM.InAppCrystal));
        // The invariant culture groups digits with commas whatever the device's language: 12345
        // shows as 12,345.
        m_LabelOfFreeCrystal.Text = free.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        m_LabelOfPayCrystal.Text = paid.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The total includes the bought crystals, so the free ones are the remainder: 1200 with 300
    /// bought gives (900, 300).
    /// </summary>
    public static (int Free, int Paid) Split(int total, int paid) => (total - paid, paid);

    public void OnTouchClose() => GameManager.Instance.Pop<UIConfigCrystalPopup>();

    public override void OnEscapeEvent() => OnTouchClose();
}

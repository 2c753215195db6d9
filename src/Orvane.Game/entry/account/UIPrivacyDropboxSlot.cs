/*
 * Shows one number of the picker's list and, when tapped, writes it into the target label and
 * reports it to the picker and the privacy popup. The picker sets the properties before it calls
 * Show, which draws the number.
 */
namespace Orvane.Game;

public sealed class UIPrivacyDropboxSlot : SObject
{
    [Bind] Label m_LabelOfValue = null!;

    UIPrivacyDropboxPopup.kNOTIFY m_Notify;
    Label? m_LabelOfChangeValue;
    Action<Label>? m_OnChangeValue;
    int m_Value;

    public UIPrivacyDropboxPopup.kNOTIFY Notify { get => m_Notify; set => m_Notify = value; }
    public Label? LabelOfChangeValue { get => m_LabelOfChangeValue; set => m_LabelOfChangeValue = value; }
    public Action<Label>? OnChangeValue { get => m_OnChangeValue; set => m_OnChangeValue = value; }
    public int Value { get => m_Value; set => m_Value = value; }

    public override void Show()
    {
        base.Show();
        m_LabelOfValue.Text = Json.Key(m_Value);
    }

    public void OnTouchChangeValue()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (m_LabelOfChangeValue is { } label)
        {
            label.Text = Json.Key(m_Value);
            m_OnChangeValue?.Invoke(label);
        }

        var game = GameManager.Instance;
        game.Notify<UIPrivacyDropboxPopup>(m_Notify);
        // The slot sends itself so that the receiver can read Value, which DisposeObject leaves in
        // place even if the notice above has already closed the picker.
        game.SendObject<UIPrivacyPopUp>(m_Notify, this);
    }

    public override void DisposeObject()
    {
        m_OnChangeValue = null;
        m_LabelOfChangeValue = null;
        PoolManager.Instance.Push(this);
    }
}

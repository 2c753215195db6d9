namespace Orvane.Game;

/// <summary>Moves this device onto another account, given that account's id, and restarts.</summary>
public sealed class UIRestoreAccount : SLayer
{
    const string kTEXT_NOT_TEXT = "문자열이 아닙니다.", kTEXT_RESTART = "다시 시작합니다.";

    [Bind] TextInput m_InputOfUUID = null!;

    /// <summary>The only way out without restoring.</summary>
    public override void OnEscapeEvent() => GameManager.Instance.Pop<UIRestoreAccount>();

    public void OnTouchRestore() => OnTouchRestore(m_InputOfUUID.Value);

    /// <summary>The id is checked and sent trimmed, as it was pasted or typed.</summary>
    public void OnTouchRestore(string uuid)
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        if (string.IsNullOrWhiteSpace(uuid))
            return;

        if (!IsValidText(uuid))
        {
            UIToast.Say(kTEXT_NOT_TEXT);
            return;
        }

        NetworkManager.Instance.ReqRestoreAccount(uuid.Trim(), () => PopupManager.Instance.ShowPopup(kTEXT_RESTART, true, Game.Initialization.Instance.RestartGame));
    }

    /// <summary>ASCII letters and digits and the letters of scripts without case (Hangul, CJK); nothing else.</summary>
    public static bool IsValidText(string text) =>
        text.Trim() is { Length: > 0 } trimmed && trimmed.All(ch => char.IsAsciiLetterOrDigit(ch) || char.GetUnicodeCategory(ch) == System.Globalization.UnicodeCategory.OtherLetter);
}

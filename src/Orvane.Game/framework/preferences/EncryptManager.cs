using System.Text;

namespace Orvane.Game;

/// <summary>Codings for stored texts. None of them keeps a secret.</summary>
public sealed class EncryptManager : SingletonObject<EncryptManager>
{
    /// <summary>Only <see cref="Base64"/> changes the text.</summary>
    public enum kTYPE { None, Base64, MD5 }

    public string EncryptBase64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public string DecryptBase64(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));
}

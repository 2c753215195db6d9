/*
 * Shows one notice's picture, from the device if it is kept there and by download if not. UpdateUI
 * tries LoadTexture first and otherwise queues a packet that answers in ResponseDownloadDone. Both
 * ways go through UpdateTexture, which has UIBaseNotice stack its slots again.
 */
namespace Orvane.Game;

public sealed class UIBaseNoticeSlot : SObject
{
    [Bind] Picture m_Texture = null!;

    NoticeData m_Data = new();
    BytesPacket? m_Packet;

    string? InfoPath => UIBaseNotice.GetNoticeLocalPath(m_Data.IMAGE_PATH);

    /// <summary>
    /// A null InfoPath would leave just the suffix, so LoadTexture and ResponseDownloadDone test
    /// InfoPath before they get here.
    /// </summary>
    public string GetImageFilePath() => InfoPath + "_IMAGE";

    /// <summary>
    /// Stays 0 until a picture is decoded, and UIBaseNotice stops adding up heights at the first 0.
    /// </summary>
    public int GetTextureHeight() => m_Texture.Texture?.PixelHeight ?? 0;

    public void UpdateUI(NoticeData data)
    {
        m_Data = data;
        Show();
        if (LoadTexture())
            return;

        m_Packet = new BytesPacket(ResponseDownloadDone);
        m_Packet.SetPath(data.IMAGE_PATH);
        PacketManager.Instance.AddPacket(m_Packet);
    }

    public bool LoadTexture() => InfoPath is not null && File.Exists(InfoPath) && File.Exists(GetImageFilePath()) && UpdateTexture(File.ReadAllBytes(GetImageFilePath()));

    public void ResponseDownloadDone(string error, byte[]? bytes)
    {
        m_Packet = null;
        // Decoded before it is saved, so bytes that are no picture are not kept.
        if (error == "" && bytes is not null && UpdateTexture(bytes) && InfoPath is not null)
            SaveTexture(m_Texture.Texture!);
    }

    public void OnBtn()
    {
        if (m_Data.AOS_URL != "")
            UtilManager.Instance.OpenURL(m_Data.AOS_URL);
    }

    public override void DisposeObject()
    {
        m_Packet?.DisposePacket();
        m_Texture.Texture?.Dispose();
        m_Texture.Texture = null;
        Node.Destroy();
    }

    bool UpdateTexture(byte[] bytes)
    {
        try
        {
            m_Texture.Texture = Texture.Decode(m_Data.IMAGE_PATH, bytes);
        }
        catch (InvalidDataException)
        {
            return false;
        }

        m_Texture.FitToTexture();
        GameManager.Instance.Notify<UIBaseNotice>(UIBaseNotice.kNOTIFY.UpdateHeight);
        return true;
    }

    void SaveTexture(Texture picture)
    {
        var info = new NoticeFileData { WIDTH = picture.PixelWidth, HEIGHT = picture.PixelHeight, IMAGE_PATH = GetImageFilePath() };
        AtomicFile.Write(info.IMAGE_PATH, picture.EncodePng(), durable: false);
        // Written last, since IsNewNotice looks for this file alone: it must not be there before
        // the picture is.
        AtomicFile.Write(InfoPath!, System.Text.Encoding.UTF8.GetBytes(RecordJson.Write(info)), durable: false);
    }
}

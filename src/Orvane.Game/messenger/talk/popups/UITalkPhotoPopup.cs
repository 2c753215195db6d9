/*
 * Shows one chat photo in a layer above the messenger. Open pushes the layer, loads the picture by
 * name through UpdateUI and then shows it; OnTouchEscape pops it.
 */
namespace Orvane.Game;

/// <summary>A photo of the chat at full size. Only its own button closes it.</summary>
public sealed class UITalkPhotoPopup : SLayer, IBlocksBackKey
{
    [Bind] readonly Picture m_TextureOfPhoto = null!;

    /// <summary>
    /// Negative until the first Show, when PlaceOverChat stores the panel's own depth here.
    /// </summary>
    int m_DepthOverChat = -1;

    public override void Show()
    {
        UITalk.PlaceOverChat(this, ref m_DepthOverChat);
        base.Show();
    }

    public static void Open(string photoName)
    {
        GameManager.Instance.Push<UITalkPhotoPopup>(popup => popup.UpdateUI(photoName), Constants.kPREFAB_UI_TALK_PHOTO_POPUP);
        GameManager.Instance.Show<UITalkPhotoPopup>();
    }

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
    }

    /// <summary>
    /// LoadPhoto returns null for a name that is not a plain file name, and the picture then has no
    /// texture.
    /// </summary>
    public void UpdateUI(string photoName) => m_TextureOfPhoto.Texture = LoadPhoto(photoName);

    /// <summary>A chat's photos are the story's illustrations, by name.</summary>
    public static Texture? LoadPhoto(string photoName) =>
        photoName.IsPlainFileName() ? ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.Illust, $"Textures/Illust/{photoName}", Texture.Extension) : null;

    public void OnTouchEscape()
    {
        GameManager.Instance.Pop<UITalkPhotoPopup>();
    }

    public override void DisposeObject() { }
}

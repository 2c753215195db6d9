/*
 * Greets the player with a randomly drawn character and leads into the lobby. Initialization calls
 * UpdateUI, which stores the drawn code in m_ChracterCode; the puppet's path, its position and the
 * later voice line all derive from that one value, so they agree. OnTouchStart goes through
 * EnterLobby, which removes this screen before pushing the top bar and then the lobby.
 */
namespace Orvane.Game;

/// <summary>The other title: one of the six keepers, drawn at random, greets the player. Its button opens the lobby.</summary>
public sealed class UICharacterTitle : SLayer
{
    const string kSPINE_DATA_PATH = "Spine/SpineCharacter/Title/{0}/UISpineCharacterSlot{0}";
    const string kVOICE = "title_voice_0{0}";
    const float kVOICE_DELAY = 0.5f;

    [Bind] List<CharacterCodeData> m_ListOfCharacterPosition = [];
    [Bind] Node m_RootOfCharacter = null!;
    [Bind] Label m_LabelOfVersion = null!;
    [Bind] Picture? m_TextureOfLogo;

    public int m_ChracterCode { get; private set; }

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = false;
        UpdateUI();
    }

    public void UpdateUI()
    {
        // The upper bound is exclusive, so the + 1 lets Sirius be drawn too.
        m_ChracterCode = Rng.Range((int)kCHARACTER_CODE.Arcturus, (int)kCHARACTER_CODE.Sirius + 1);
        var path = string.Format(kSPINE_DATA_PATH, m_ChracterCode);
        // A missing template leaves the screen without a puppet, and a code without a position
        // entry leaves the puppet where its template put it; the logo, version and voice still
        // follow.
        if (ResourceManager.Instance.LoadBundle<Template>(kBUNDLE.Spine, path, Template.Extension)?.Instantiate(m_RootOfCharacter) is { } puppet
            && m_ListOfCharacterPosition.Find(entry => entry.CHAR_CODE == m_ChracterCode) is { } place)
            puppet.Position = new Vector2(place.X, place.Y);
        m_TextureOfLogo?.Texture = ResourceManager.Instance.LoadResource<Texture>($"Textures/Logo/{LocalizationSettings.Instance.GetCurrentLanguage()}");
        m_LabelOfVersion.Text = string.Format(TextManager.Instance.GetBundleText(Constants.kTEXT_VERSION), Application.Version);
        After(kVOICE_DELAY, UpdateVoice);
    }

    public void UpdateVoice() => SoundManager.Instance.PlayVoice(kBUNDLE.Sounds, string.Format(kVOICE, m_ChracterCode), isCanOverlap: false);

    public void OnTouchStart()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        EnterLobby();
    }

    public void EnterLobby()
    {
        var game = GameManager.Instance;
        game.Pop<UICharacterTitle>();
        game.Push<UITopBar>(Constants.kPREFAB_UI_COMMON_TOP_BAR);
        game.Push<UILobby>(Constants.kPREFAB_UI_LOBBY);
    }
}

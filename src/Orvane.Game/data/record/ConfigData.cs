namespace Orvane.Game;

/// <summary>The settings kept on the device. Change fields in place, then call <see cref="DataManager.SaveConfigData"/>.</summary>
public class ConfigData
{
    public kLOGIN_TYPE LOGIN_TYPE;
    public int BUNDLE_VERSION;
    public float BGM_VOLUMN = 0.5f;
    public float SFX_VOLUMN = 0.5f;
    public float VOICE_VOLUMN = 0.5f;
    public bool PUSH = true;

    /// <summary>Story notices and reminders are wanted.</summary>
    public bool STORY_ON = true;
    public bool IS_FIRST_CONNECTION = true;

    /// <summary>The intro video last watched to its end.</summary>
    public string CLEAR_INTRO_NAME = "";
    public int LOADING_IMAGE_INDEX = 1;
    public bool IS_CHECK_PERMISSION;
    public bool IS_FIRST_LOGIN = true;
    public bool IS_CHECK_POLICY;
    public bool IS_PERSONAL_AD;
    public bool IS_DO_NOT_SELL;
    public int AGE;
    public bool IS_MUTE_BGM;
    public bool IS_MUTE_SFX;
    public bool IS_MUTE_VOICE;
    public bool VIBRATION = true;

    // What the player has already seen on this device, by row index.
    public List<int> CHECK_DIARY = [];
    public List<int> CHECK_SHOP_PACKAGE = [];
    public List<int> CHECK_FLASH_SALE = [];
    public List<int> CHECK_PATCH_NOTICE = [];
    public List<int> CHECK_PATCH_NOTICE_SLOT = [];
    public List<int> CHECK_REVIEW = [];
    public List<int> CHECK_ACADEMY_NEW = [];
    public List<int> CHECK_ACADEMY_PELLARIS = [];
}

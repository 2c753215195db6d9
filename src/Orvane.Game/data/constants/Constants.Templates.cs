/*
 * Holds the paths of the interface templates as compile-time strings. Each path is "Prefabs/UI/",
 * a folder and a template name, with no file extension, and each block between blank lines covers
 * one folder. A path, not the constant's name, identifies a template: the names vary in prefix and
 * wording, and two of them share one path. As these are constants, their values are copied into
 * the assemblies that use them, so a changed path needs those assemblies rebuilt too.
 */
namespace Orvane.Game;

// Where the screen registry and the pools find each template. A path does not always end in the name of its class.
public static partial class Constants
{
    /// <summary>
    /// This block is the Common folder. The word COMMON in a name does not prove the folder, as
    /// some Config templates carry it too, and a few names at the end of this block leave it out.
    /// </summary>
    public const string kPREFAB_UI_COMMON_ASSET_DIRECTION = "Prefabs/UI/Common/UIAssetDirection";
    public const string kPREFAB_UI_COMMON_FADE = "Prefabs/UI/Common/UIFade";
    /// <summary>
    /// The name says FAVOR and the path says UIHeartEffect. The UIFavor template is a different
    /// one, under kPREFAB_UI_VN_FAVOR.
    /// </summary>
    public const string kPREFAB_UI_COMMON_FAVOR_EFFECT = "Prefabs/UI/Common/UIHeartEffect";
    public const string kPREFAB_UI_COMMON_TRANSITION = "Prefabs/UI/Common/UITransition";
    public const string kPREFAB_UI_COMMON_REVIEW_POPUP = "Prefabs/UI/Common/UIReviewPopup";
    /// <summary>
    /// Not the same as kPERFAB_UI_COMMON_ITEM_INFO_POPUP, which leads to UIItemInfoPopup.
    /// </summary>
    public const string kPREFAB_UI_COMMON_ITEM_POPUP = "Prefabs/UI/Common/UIItemPopup";
    public const string kPREFAB_UI_COMMON_NETWORK_PROGRESS = "Prefabs/UI/Common/UINetworkProgress";
    public const string kPREFAB_UI_COMMON_IAP_PROGRESS = "Prefabs/UI/Common/UIIAPProgress";
    public const string kPREFAB_UI_COMMON_TOAST = "Prefabs/UI/Common/UIToast";
    /// <summary>
    /// The path has "Topbar" with a small b, while the buttons' path below has "TopBar"; a
    /// case-sensitive search for one misses the other.
    /// </summary>
    public const string kPREFAB_UI_COMMON_TOP_BAR = "Prefabs/UI/Common/UITopbar";
    public const string kPREFAB_UI_COMMON_TOUCH_EFFECT = "Prefabs/UI/Common/UITouchEffect";
    public const string kPREFAB_UI_COMMON_TOUCH_FOLLOW_EFFECT = "Prefabs/UI/Common/UITouchFollowEffect";
    public const string kPREFAB_UI_COMMON_TOUCH_IGNORE = "Prefabs/UI/Common/UITouchIgnore";
    /// <summary>
    /// The path ends in "PopUp" with a capital U, unlike the other popups of this block, so it must
    /// be copied exactly.
    /// </summary>
    public const string kPREFAB_UI_COMMON_CURRENCY_SALE_POPUP = "Prefabs/UI/Common/UICurrencySalePopUp";
    public const string kPREFAB_UI_COMMON_ESCAPE_BUTTON = "Prefabs/UI/Common/UIEscapeButton";
    public const string kPREFAB_UI_COMMON_HELP_BUTTON = "Prefabs/UI/Common/UIHelpButton";
    public const string kPREFAB_UI_COMMON_GRAB_HAND = "Prefabs/UI/Common/UIGrabHand";
    /// <summary>
    /// This is the Common popup; the level-up popup for cards is
    /// kPERFAB_UI_SORCERERS_LEVEL_UP_POPUP.
    /// </summary>
    public const string kPREFAB_UI_COMMON_LEVEL_UP = "Prefabs/UI/Common/UILevelUpPopup";
    public const string kPREFAB_UI_COMMON_EXP_UP = "Prefabs/UI/Common/UILabelExpUp";
    public const string kPREFAB_UI_COMMON_NAME_CHANGE = "Prefabs/UI/Common/UINameChangePopup";
    public const string kPREFAB_UI_COMMON_LIKE_POPUP = "Prefabs/UI/Common/UILikePopup";
    public const string kPREFAB_UI_COMMON_MAIL_POPUP = "Prefabs/UI/Common/UIMailPopup";
    public const string kPREFAB_UI_COMMON_RESTORE_ITEM_POPUP = "Prefabs/UI/Common/UIRestoreItemPopup";
    public const string kPREFAB_UI_COMMON_BUY_ITEM_POPUP = "Prefabs/UI/Common/UIBuyItemPopup";
    public const string kPREFAB_UI_COMMON_HOW_TO_GET_POPUP = "Prefabs/UI/Common/UIHowToGetPopup";
    public const string kPREFAB_UI_COMMON_TOP_BUTTONS = "Prefabs/UI/Common/UITopBarButton";
    public const string kPREFAB_UI_COMMON_LACK_ITEM_POPUP = "Prefabs/UI/Common/UILackItemPopup";
    public const string kPREFAB_UI_COMMON_MENU = "Prefabs/UI/Common/UIMenu";
    /// <summary>
    /// The first of three line templates. The milky way and scout blocks have their own, so a
    /// change to this path leaves those two alone.
    /// </summary>
    public const string kPREFAB_UI_COMMON_LINE_CONNECT = "Prefabs/UI/Common/UILineConnect";
    public const string kPREFAB_UI_COMMON_PERMISSION_POPUP = "Prefabs/UI/Common/UIPermissionPopup";
    /// <summary>
    /// Easy to mix up with kPERFAB_UI_COMMON_PRIVACY_POPUP, whose name differs by two swapped
    /// letters and which leads to UIPrivacyDropboxPopup. Both names compile, so a slip shows up as
    /// the wrong popup.
    /// </summary>
    public const string kPREFAB_UI_COMMON_PRIVACY_POPUP = "Prefabs/UI/Common/UIPrivacyPopup";
    public const string kPREFAB_UI_COMMON_LOGIN_POPUP = "Prefabs/UI/Common/UILoginPopup";
    public const string kPREFAB_UI_COMMON_LOGOUT_POPUP = "Prefabs/UI/Common/UILogoutPopup";
    /// <summary>
    /// The Popup folder has a template of the same name under kPREFAB_UI_POPUP_INPUT_NAME. The
    /// folder tells them apart, so the last part of a path is not a unique key.
    /// </summary>
    public const string kPREFAB_UI_COMMON_INPUT_NAME = "Prefabs/UI/Common/UIInputNamePopup";
    public const string kPREFAB_UI_COMMON_SLOT_MARKER = "Prefabs/UI/Common/UISlotMarker";
    public const string kPREFAB_UI_COMMON_CURRENCY_SLOT = "Prefabs/UI/Common/UICurrencySlot";
    public const string kPREFAB_UI_COMMON_ITEM_SLOT = "Prefabs/UI/Common/UIItemSlot";
    /// <summary>
    /// An SOS template that lives in Common; the rest of the SOS templates are in the Sos block.
    /// </summary>
    public const string kPREFAB_UI_COMMON_SOS_ITEM_SLOT = "Prefabs/UI/Common/UISosItemSlot";
    public const string kPREFAB_UI_COMMON_FLASH_SALE_ITEM_SLOT = "Prefabs/UI/Common/UIFlashSalePopupItemSlot";
    public const string kPREFAB_UI_COMMON_CARD_SLOT = "Prefabs/UI/Common/UICardSlot";
    public const string kPREFAB_UI_COMMON_ICON_SLOT = "Prefabs/UI/Common/UIIconSlot";
    public const string kPREFAB_UI_COMMON_INTIMACY_SLOT = "Prefabs/UI/Common/UIIntimacyUpSlot";
    public const string kPREFAB_UI_COMMON_MAIL_SLOT = "Prefabs/UI/Common/UIMailSlot";
    public const string kPREFAB_UI_COMMON_MAIL_ITEM_SLOT = "Prefabs/UI/Common/UIMailItemSlot";
    public const string kPREFAB_UI_COMMON_OBTAIN_PATH_SLOT = "Prefabs/UI/Common/UIObtainPathSlot";
    public const string kPREFAB_UI_COMMON_LOCKER_POPUP = "Prefabs/UI/Common/UILockerPopup";
    /// <summary>
    /// The name says BASE_ICON and the path says UIBaseSpriteSlot. UIIconSlot belongs to
    /// kPREFAB_UI_COMMON_ICON_SLOT.
    /// </summary>
    public const string kPREFAB_UI_COMMON_BASE_ICON_SLOT = "Prefabs/UI/Common/UIBaseSpriteSlot";
    public const string kPREFAB_UI_COMMON_NOTICE_CENTER = "Prefabs/UI/Common/UINoticeCenter";
    /// <summary>
    /// Separate from the two rank-up popups for cards in the Sorcerers block.
    /// </summary>
    public const string kPREFAB_UI_COMMON_RANK_UP_POPUP = "Prefabs/UI/Common/UIRankUpPopup";
    public const string kPREFAB_UI_COMMON_POPUPLIST_SLOT = "Prefabs/UI/Common/UIPopuplistSlot";
    public const string kPREFAB_UI_COMMON_FLASH_ICON_SLOT = "Prefabs/UI/Common/UIFlashSaleIconSlot";
    public const string kPREFAB_UI_COMMON_EVENT_CLOSE_POPUP = "Prefabs/UI/Common/UIEventClosePopup";
    public const string kPREFAB_UI_COMMON_BUY_STORY_POPUP = "Prefabs/UI/Common/UIBuyStoryPopup";
    public const string kPREFAB_UI_COMMON_FREE_CHARGE_POPUP = "Prefabs/UI/Common/UIFreeChargePopup";
    /// <summary>
    /// The template name starts with "Ui", not "UI", so a check for the usual prefix does not match
    /// it.
    /// </summary>
    public const string kPREFAB_UI_COMMON_FREE_CHARGE_SLOT = "Prefabs/UI/Common/UiFreeChargeSlot";
    public const string kPREFAB_UI_COMMON_RESTART_POPUP = "Prefabs/UI/Common/UIRestartPopup";
    public const string kPREFAB_UI_COMMON_HELP = "Prefabs/UI/Common/UIHelpPopup";
    public const string kPREFAB_UI_COMMON_HELP_CATEGORY_SLOT = "Prefabs/UI/Common/UIHelpCategorySlot";
    public const string kPREFAB_UI_COMMON_EXIT_GAME_POPUP = "Prefabs/UI/Common/UIExitGamePopup";
    /// <summary>
    /// From here on, names that begin with kPERFAB or kPEFAB are mixed with kPREFAB ones. A search
    /// for one spelling finds a part of the list; search for the path instead.
    /// </summary>
    public const string kPERFAB_UI_COMMON_MINI_SHOP_POPUP = "Prefabs/UI/Common/UIMiniShopPopup";
    public const string kPERFAB_UI_COMMON_PRIVACY_POPUP = "Prefabs/UI/Common/UIPrivacyDropboxPopup";
    /// <summary>
    /// The name ends in POPUO_SLOT. Callers use it as spelled, so renaming it means renaming it at
    /// each use.
    /// </summary>
    public const string kPERFAB_UI_COMMON_PRIVACY_POPUO_SLOT = "Prefabs/UI/Common/UIPrivacyDropboxSlot";
    public const string kPERFAB_UI_COMMON_ITEM_INFO_POPUP = "Prefabs/UI/Common/UIItemInfoPopup";
    public const string kPERFAB_UI_COMMON_RESET_POPUP = "Prefabs/UI/Common/UIResetPopup";
    public const string kPEFAB_UI_COMMON_RESET_PAY_POPUP = "Prefabs/UI/Common/UIResetPayPopup";
    public const string kPERFAB_UI_COMMON_VIDEO_PLAYER = "Prefabs/UI/Common/UIVideoPlayer";
    /// <summary>
    /// The name splits POP_UP and the path joins it, the reverse of
    /// kPREFAB_UI_COMMON_CURRENCY_SALE_POPUP above.
    /// </summary>
    public const string kPREFAB_UI_COMMON_BUY_CURRENCY_POP_UP = "Prefabs/UI/Common/UIBuyCurrencyPopup";
    public const string kPREFAB_UI_COMMON_CARD_OPEN_POPUP = "Prefabs/UI/Common/UICardOpenPopup";
    public const string kPREFAB_UI_FLASHH_SALE_POPUP = "Prefabs/UI/Common/UIFlashSalePopup";
    /// <summary>
    /// The slot is in Common, while the attendance screens are in the Event folder; moving that
    /// folder does not move this path.
    /// </summary>
    public const string kPREFAB_UI_ATTENDANCE_SLOT = "Prefabs/UI/Common/UIAttendanceSlot";
    /// <summary>
    /// The milky way's slot is UIAttributeSlot in Common. The other milky way templates are in the
    /// Sorcerers folder.
    /// </summary>
    public const string kPERFAB_UI_MILKY_WAY_SLOT = "Prefabs/UI/Common/UIAttributeSlot";
    /// <summary>
    /// The popup form, in Common. kPREFAB_UI_SORCERERS_CARD_INFO leads to UICardInfo, which is
    /// another template.
    /// </summary>
    public const string kPREFAB_UI_CARD_INFO_POPUP = "Prefabs/UI/Common/UICardInfoPopup";

    public const string kPREFAB_UI_CAFE_SLOT = "Prefabs/UI/Cafe/UICafeSlot";
    public const string kPREFAB_UI_CAFE_POPUP = "Prefabs/UI/Cafe/UICafePopup";

    public const string kPREFAB_UI_CONFIG_CONFIG_POPUP = "Prefabs/UI/Config/UIConfigPopup";
    /// <summary>
    /// COMMON_CONFIG in these four names still means the Config folder.
    /// </summary>
    public const string kPREFAB_UI_COMMON_CONFIG_LOGIN_POPUP = "Prefabs/UI/Config/UIConfigLoginPopup";
    public const string kPREFAB_UI_COMMON_CONFIG_CRYSTAL_POPUP = "Prefabs/UI/Config/UIConfigCrystalPopup";
    public const string kPREFAB_UI_COMMON_CONFIG_CAST_POPUP = "Prefabs/UI/Config/UIConfigCastPopup";
    public const string kPREFAB_UI_COMMON_CONFIG_RESTORE_ACCOUNT = "Prefabs/UI/Config/UIRestoreAccount";

    /// <summary>
    /// Two attendance templates that differ by one word: this one is UIAttendance, and the next is
    /// UIEventAttendance.
    /// </summary>
    public const string kPREFAB_UI_ATTENDANCE = "Prefabs/UI/Event/UIAttendance";
    public const string kPREFAB_UI_EVENT_ATTENDANCE = "Prefabs/UI/Event/UIEventAttendance";

    /// <summary>
    /// EventSale is a folder of its own, not a part of Event.
    /// </summary>
    public const string kPREFAB_UI_EVENT_SALE = "Prefabs/UI/EventSale/UIEventSale";
    public const string kPREFAB_UI_EVENT_SALE_SLOT = "Prefabs/UI/EventSale/UIEventSaleSlot";

    public const string kPREFAB_UI_LOBBY = "Prefabs/UI/Lobby/UILobby";
    public const string kPREFAB_UI_LOBBY_CHARACTER = "Prefabs/UI/Lobby/UILobbyCharacter";
    public const string kPREFAB_UI_LOBBY_NAV = "Prefabs/UI/Lobby/UILobbyNav";
    public const string kPREFAB_UI_LOBBY_PACKAGE_ICON = "Prefabs/UI/Lobby/UILobbyPackageIcon";
    /// <summary>
    /// The name says LOBBY_PROGRESS and the template is UIStoryProgress; the spot that follows is
    /// named the same way.
    /// </summary>
    public const string kPREFAB_UI_LOBBY_PROGRESS = "Prefabs/UI/Lobby/UIStoryProgress";
    public const string kPREFAB_UI_LOBBY_PROGRESS_SPOT = "Prefabs/UI/Lobby/UIStoryProgressSpot";
    public const string kPREFAB_UI_LOBBY_USER_INFO = "Prefabs/UI/Lobby/UILobbyUserInfo";
    public const string kPREFAB_UI_LOBBY_USER_INFO_POPUP = "Prefabs/UI/Lobby/UILobbyUserInfoPopup";
    public const string kPREFAB_UI_LOBBY_ICON_BUTTON = "Prefabs/UI/Lobby/UILobbyIconButton";
    public const string kPREFAB_UI_LOBBY_NOTICE_POPUP = "Prefabs/UI/Lobby/UILobbyNoticePopup";
    public const string kPREFAB_UI_LOBBY_NOTICE_SLOT = "Prefabs/UI/Lobby/UILobbyNoticeSlot";
    public const string kPREFAB_UI_LOBBY_ICON_SELECT_POPUP = "Prefabs/UI/Lobby/UILobbyIconSelectPopup";

    public const string kPREFAB_UI_STAGE = "Prefabs/UI/Stage/UIStage";
    public const string kPREFAB_UI_STAGE_FLOOR_SELECT = "Prefabs/UI/Stage/UIStageFloorSelectPopup";
    public const string kPREFAB_UI_STAGE_STEP_SLOT = "Prefabs/UI/Stage/UIStageStepSlot";
    /// <summary>
    /// The doubled STAGE is the folder followed by the template: UIStageInfo here, UIStageSlot
    /// next.
    /// </summary>
    public const string kPREFAB_UI_STAGE_STAGE_INFO = "Prefabs/UI/Stage/UIStageInfo";
    public const string kPREFAB_UI_STAGE_STAGE_SLOT = "Prefabs/UI/Stage/UIStageSlot";
    public const string kPREFAB_UI_STAGE_START_POPUP = "Prefabs/UI/Stage/UIStageStartPopup";
    public const string kPREFAB_UI_STAGE_TEAM_POPUP = "Prefabs/UI/Stage/UIStageTeamPopup";
    public const string kPREFAB_UI_STAGE_REWARD_POPUP = "Prefabs/UI/Stage/UIStageRewardPopup";
    public const string kPREFAB_UI_STAGE_ENEMY_SKILL_INFO = "Prefabs/UI/Stage/UIStageEnemySkillInfo";
    public const string kPREFAB_UI_STAGE_ENEMY_SKILL_SLOT = "Prefabs/UI/Stage/UIStageEnemySkillSlot";
    public const string kPREFAB_UI_STAGE_ADD_ITEM = "Prefabs/UI/Stage/UIStageAddItem";
    /// <summary>
    /// SOCERER is spelled this way in both the name and the path, while the Sorcerers folder is
    /// not, so one search does not find both.
    /// </summary>
    public const string kPREFAB_UI_STAGE_SOCERER_REQ_POPUP = "Prefabs/UI/Stage/UIStageSocererRequestPopup";
    public const string kPREFAB_UI_STAGE_FARMING_POPUP = "Prefabs/UI/Stage/UIStageFarmingPopup";
    public const string kPREFAB_UI_STAGE_FARMING_RESULT_POPUP = "Prefabs/UI/Stage/UIStageFarmingResultPopup";
    public const string kPREFAB_UI_STAGE_FARMING_SLOT = "Prefabs/UI/Stage/UIStageFarmingSlot";
    /// <summary>
    /// The name says TRADE and the path says CountAdd. The next constant's path differs from this
    /// one by the word Count alone, so take care when copying either.
    /// </summary>
    public const string kPERFAB_UI_STAGE_HARD_TRADE_POPUP = "Prefabs/UI/Stage/UIStageHardCountAddPopup";
    public const string kPERFAB_UI_STAGE_HARD_AD_POPUP = "Prefabs/UI/Stage/UIStageHardAddPopup";
    /// <summary>
    /// The name says ATTRIBUTE_SLOT and the path says UIStageEnemyAttributeInfo.
    /// </summary>
    public const string kPEFAB_UI_STAGE_ATTRIBUTE_SLOT = "Prefabs/UI/Stage/UIStageEnemyAttributeInfo";

    public const string kPREFAB_UI_SOS_UISOS = "Prefabs/UI/Sos/UISos";
    /// <summary>
    /// The start button of the Sos folder. The battle's counterpart is
    /// kPERFAB_UI_BATTLE_SOS_START_BUTTON, which leads to a notice template.
    /// </summary>
    public const string kPREFAB_UI_SOS_START_BUTTON = "Prefabs/UI/Sos/UISosStartButton";
    public const string kPREFAB_UI_SOS_INVEN = "Prefabs/UI/Sos/UISosInven";
    public const string kPREFAB_UI_SOS_SHOP_POPUP = "Prefabs/UI/Sos/UISosShopPopup";
    public const string kPREFAB_UI_SOS_ITEM_POPUP = "Prefabs/UI/Sos/UISosItemPopup";
    public const string kPREFAB_UI_SOS_REWARD_SLOT = "Prefabs/UI/Sos/UISosRewardSlot";

    public const string kPREFAB_UI_LOGO = "Prefabs/UI/Logo/UILogo";

    public const string kPREFAB_UI_SHOP = "Prefabs/UI/Shop/UIShop";
    public const string kPREFAB_UI_SHOP_SLOT = "Prefabs/UI/Shop/UIShopSlot";
    public const string kPREFAB_UI_SHOP_BIG_SLOT = "Prefabs/UI/Shop/UIShopBigSlot";
    public const string kPREFAB_UI_SHOP_PACKAGE_SLOT = "Prefabs/UI/Shop/UIShopPackageSlot";
    public const string kPREFAB_UI_SHOP_CATEGORY_SLOT = "Prefabs/UI/Shop/UIShopCategorySlot";
    public const string kPREFAB_UI_SHOP_CATEGORY_BAR_SLOT = "Prefabs/UI/Shop/UIShopCategoryBarSlot";
    public const string kPREFAB_UI_SHOP_JOIN_ASTRAL_POPUP = "Prefabs/UI/Shop/UIShopAstralJoinPopup";
    /// <summary>
    /// CANCLE stands in the name and Cancle in the path; changing the path alone would point it at
    /// another template name.
    /// </summary>
    public const string kPREFAB_UI_SHOP_CANCLE_ASTRAL_POPUP = "Prefabs/UI/Shop/UIShopAstralCanclePopup";
    public const string kPREFAB_UI_SHOP_MINI_ASTRAL_SLOT = "Prefabs/UI/Shop/UIShopMiniAstralSlot";
    public const string kPREFAB_UI_SHOP_BUY_PACKAGE_POPUP = "Prefabs/UI/Shop/UIShopBuyPackagePopup";

    /// <summary>
    /// The word order turns round: TALK_BASE in the name, UIBaseTalk in the path.
    /// </summary>
    public const string kPREFAB_UI_TALK_TALK_BASE = "Prefabs/UI/Talk/UIBaseTalk";
    public const string kPREFAB_UI_TALK_TALKUI = "Prefabs/UI/Talk/UITalk";
    public const string kPREFAB_UI_TALK_SCRIPT = "Prefabs/UI/Talk/UITalkScript";
    public const string kPREFAB_UI_TALK_OPTION = "Prefabs/UI/Talk/UITalkOption";
    /// <summary>
    /// The popup is TALKBOX in one word and its slot below is BOX_SLOT, so the pair do not sort or
    /// search together.
    /// </summary>
    public const string kPREFAB_UI_TALK_TALKBOX_POPUP = "Prefabs/UI/Talk/UITalkBoxPopup";
    public const string kPREFAB_UI_TALK_SELECT = "Prefabs/UI/Talk/UITalkSelect";
    public const string kPREFAB_UI_TALK_SLOT = "Prefabs/UI/Talk/UITalkSlot";
    public const string kPREFAB_UI_TALK_BOX_SLOT = "Prefabs/UI/Talk/UITalkBoxSlot";
    public const string kPREFAB_UI_TALK_ICON_POPUP = "Prefabs/UI/Talk/UITalkIconPopup";
    public const string kPREFAB_UI_TALK_ICON_SLOT = "Prefabs/UI/Talk/UITalkIconSlot";
    /// <summary>
    /// The path swaps the words to UITalkContinueSelect. UITalkSelect, without Continue, is the
    /// constant a few lines above.
    /// </summary>
    public const string kPREFAB_UI_TALK_CONTINUE_TALK_SELECT = "Prefabs/UI/Talk/UITalkContinueSelect";
    public const string kPREFAB_UI_TALK_PHOTO_POPUP = "Prefabs/UI/Talk/UITalkPhotoPopup";

    public const string kPREFAB_UI_POPUP = "Prefabs/UI/Popup/UIPopup";
    /// <summary>
    /// The popup of a character; kPREFAB_UI_VN_CHARACTER leads to the visual novel's UICharacter.
    /// </summary>
    public const string kPREFAB_UI_POPUP_CHARACTER = "Prefabs/UI/Popup/UICharacterPopup";
    public const string kPREFAB_UI_POPUP_CUSTOM_BUTTON = "Prefabs/UI/Popup/UICustomButton";
    public const string kPREFAB_UI_POPUP_EPISODE_REWARD_POPUP = "Prefabs/UI/Popup/UIEpisodeRewardPopup";
    /// <summary>
    /// Ends in the same template name as kPREFAB_UI_COMMON_INPUT_NAME but in the Popup folder, so
    /// changing one does not change the other.
    /// </summary>
    public const string kPREFAB_UI_POPUP_INPUT_NAME = "Prefabs/UI/Popup/UIInputNamePopup";
    public const string kPREFAB_UI_POPUP_PACKAGE = "Prefabs/UI/Popup/UIPackagePopup";
    public const string kPREFAB_UI_POPUP_SHARE = "Prefabs/UI/Popup/UISharePopup";
    public const string kPREFAB_UI_POPUP_STORY_OBJECT = "Prefabs/UI/Popup/UIStoryObjectPopup";
    public const string kPREFAB_UI_POPUP_VIEW_CHANCE = "Prefabs/UI/Popup/UIViewChance";
    public const string kPREFAB_UI_POPUP_VIEW_CHANCE_TITLE = "Prefabs/UI/Popup/UIViewChanceTitle";
    /// <summary>
    /// The name says SLOT and the path says UIViewChanceElementSlot.
    /// </summary>
    public const string kPREFAB_UI_POPUP_VIEW_CHANCE_SLOT = "Prefabs/UI/Popup/UIViewChanceElementSlot";

    /// <summary>
    /// The same path as kPERFAB_UI_MISSION below. Change both together, or callers of the two names
    /// part ways. Two equal constants also cannot both be case labels of one switch, or keys added
    /// to one dictionary.
    /// </summary>
    public const string kPREFAB_UI_MISSION = "Prefabs/UI/Mission/UIMission";
    public const string kPREFAB_UI_MISSION_CHANGE = "Prefabs/UI/Mission/UIMissionChange";
    public const string kPERFAB_UI_MISSION = "Prefabs/UI/Mission/UIMission";
    public const string kPERFAB_UI_MISSION_SLOT = "Prefabs/UI/Mission/UIMissionSlot";
    /// <summary>
    /// The path has "EventOenSlot", as does the beginner slot's below, so a search for "Open" finds
    /// neither.
    /// </summary>
    public const string kPERFAB_UI_MISSION_EVENT_SLOT = "Prefabs/UI/Mission/UIMissionEventOenSlot";
    public const string kPERFAB_UI_MISSION_BEGINNER_SLOT = "Prefabs/UI/Mission/UIMissionBeginnerEventOenSlot";

    /// <summary>
    /// The names in this block that lack ROOM, here and at the selector, still belong to the Room
    /// folder.
    /// </summary>
    public const string kPREFAB_UI_GIFT_SLOT = "Prefabs/UI/Room/UIGiftSlot";
    public const string kPREFAB_UI_ROOM = "Prefabs/UI/Room/UIRoom";
    public const string kPREFAB_UI_ROOM_INFO = "Prefabs/UI/Room/UIRoomInfo";
    public const string kPREFAB_UI_ROOM_SLOT = "Prefabs/UI/Room/UIRoomSlot";
    public const string kPREFAB_UI_SPECIAL_SELECTOR = "Prefabs/UI/Room/UISpecialSelector";

    public const string kPREFAB_UI_SETTING = "Prefabs/UI/Setting/UISetting";
    public const string kPREFAB_UI_LANGUAGE = "Prefabs/UI/Setting/UILanguage";
    public const string kPREFAB_UI_LANGUAGE_SLOT = "Prefabs/UI/Setting/UILanguageSlot";
    /// <summary>
    /// The account link screen is in Setting, while the login and restore screens of an account are
    /// in Config.
    /// </summary>
    public const string kPREFAB_UI_ACCOUNT_LINK = "Prefabs/UI/Setting/UIAccountLink";

    /// <summary>
    /// Three other notices exist: the notice center in Common and the popup and slot in Lobby. This
    /// one is the full path UINotice in a folder of its own.
    /// </summary>
    public const string kPREFAB_UI_NOTICE = "Prefabs/UI/Notice/UINotice";

    public const string kPREFAB_UI_TITLE = "Prefabs/UI/Title/UITitle";
    public const string kPERFAB_UI_TITLE_CHARACTER_TITLE = "Prefabs/UI/Title/UICharacterTitle";
    public const string kPERFAB_UI_TITLE_VIDEO_TITLE = "Prefabs/UI/Title/UIVideoTitle";

    public const string kPREFAB_UI_VALID_CLIENT = "Prefabs/UI/ValidClient/UIValidClient";

    public const string kPREFAB_UI_LOADING = "Prefabs/UI/Loading/UILoading";

    public const string kPREFAB_UI_WARDROBE = "Prefabs/UI/Wardrobe/UIWardrobe";
    public const string kPREFAB_UI_WARDROBE_POPUP = "Prefabs/UI/Wardrobe/UIWardrobePopup";
    public const string kPREFAB_UI_WARDROBE_SLOT = "Prefabs/UI/Wardrobe/UIWardrobeSlot";

    /// <summary>
    /// The VisualNovel folder is reached through both VN and STORY names, so look through the whole
    /// block before adding a path.
    /// </summary>
    public const string kPREFAB_UI_VN_BG = "Prefabs/UI/VisualNovel/UIBackground";
    public const string kPREFAB_UI_VN_CHARACTER = "Prefabs/UI/VisualNovel/UICharacter";
    public const string kPREFAB_UI_STORY_DEBUG = "Prefabs/UI/VisualNovel/UIDebug";
    public const string kPREFAB_UI_VN_FAVOR = "Prefabs/UI/VisualNovel/UIFavor";
    public const string kPREFAB_UI_VN_ILLUST = "Prefabs/UI/VisualNovel/UIIllust";
    public const string kPREFAB_UI_VN_SCREEN_EFFECT = "Prefabs/UI/VisualNovel/UIScreenEffect";
    /// <summary>
    /// UIScript here and UIStoryScript next are separate templates, and the Talk and Call folders
    /// have script templates of their own.
    /// </summary>
    public const string kPREFAB_UI_VN_SCRIPT = "Prefabs/UI/VisualNovel/UIScript";
    public const string kPREFAB_UI_VN_STORY_SCRIPT = "Prefabs/UI/VisualNovel/UIStoryScript";
    public const string kPREFAB_UI_VN_SELECT = "Prefabs/UI/VisualNovel/UISelect";
    public const string kPREFAB_UI_STORY_LOG = "Prefabs/UI/VisualNovel/UIStoryLog";
    public const string kPREFAB_UI_STORY_LOG_SLOT = "Prefabs/UI/VisualNovel/UIStoryLogSlot";
    public const string kPREFAB_UI_STORY_OPTION = "Prefabs/UI/VisualNovel/UIStoryOption";
    public const string kPREFAB_UI_STORY_SHADOW = "Prefabs/UI/VisualNovel/UIStoryShadow";
    public const string kPREFAB_UI_STORY_TITLE = "Prefabs/UI/VisualNovel/UIStoryTitle";
    public const string kPREFAB_UI_VN_SPINE_CHARACTER = "Prefabs/UI/VisualNovel/UISpineCharacter";
    /// <summary>
    /// The custom and the spine character each have a slot; the two names differ by one word.
    /// </summary>
    public const string kPREFAB_UI_VN_CUSTOM_CHARACTER_SLOT = "Prefabs/UI/VisualNovel/UICustomCharacterSlot";
    public const string kPREFAB_UI_VN_SPINE_CHARACTER_SLOT = "Prefabs/UI/VisualNovel/UISpineCharacterSlot";
    public const string kPREFAB_UI_VN_VOLUME_POPUP = "Prefabs/UI/VisualNovel/UIStoryVolumePopup";
    /// <summary>
    /// The name has BOUDING and the path has Bounding, so a search for the path's spelling does not
    /// find the constant's name.
    /// </summary>
    public const string kPREFAB_UI_VN_SPINE_BOUDING_BOX = "Prefabs/UI/VisualNovel/UISpineBoundingBox";
    public const string kPREFAB_UI_VN_EMOTION = "Prefabs/UI/VisualNovel/UIEmotionEffect";

    public const string kPREFAB_UI_BATTLE = "Prefabs/UI/Battle/UIBattle";
    public const string kPREFAB_UI_BATTLE_DAMAGE = "Prefabs/UI/Battle/UIBattleDamage";
    public const string kPREFAB_UI_BATTLE_SKILL = "Prefabs/UI/Battle/UIBattleSkillCutScene";
    /// <summary>
    /// Three constants share the word PIVOT: this one, the damage label next, and
    /// kPERFAB_UI_BATTLE_PIVOT_MODE further down.
    /// </summary>
    public const string kPREFAB_UI_BATTLE_PIVOT = "Prefabs/UI/Battle/UIBattlePivot";
    public const string kPREFAB_UI_BATTLE_PIVOTDAMAGE = "Prefabs/UI/Battle/UIBattlePivotDamage";
    public const string kPREFAB_UI_BATTLE_PLAYER = "Prefabs/UI/Battle/UIBattlePlayer";
    public const string kPREFAB_UI_BATTLE_ENEMY = "Prefabs/UI/Battle/UIBattleEnemy";
    /// <summary>
    /// The name says PAUSE and the template is UIBattleGiveupPopup, so search for both when
    /// changing this popup.
    /// </summary>
    public const string kPREFAB_UI_BATTLE_PAUSE = "Prefabs/UI/Battle/UIBattleGiveupPopup";
    public const string kPREFAB_UI_BATTLE_TEAM_EDIT_POPUP = "Prefabs/UI/Battle/UIBattleEditTeamPopup";
    /// <summary>
    /// The name says CHANGE_NAME and the path says EditTeamName. The three team constants here all
    /// lead to EditTeam templates.
    /// </summary>
    public const string kPREFAB_UI_BATTLE_TEAM_CHANGE_NAME = "Prefabs/UI/Battle/UIBattleEditTeamNamePopup";
    public const string kPREFAB_UI_BATTLE_TEAM_LIST_POPUP = "Prefabs/UI/Battle/UIBattleEditTeamListPopup";
    public const string kPREFAB_UI_BATTLE_BASE_STATE = "Prefabs/UI/Battle/UIBattleBaseState";
    public const string kPREFAB_UI_BATTLE_SKILL_TALK_BOX = "Prefabs/UI/Battle/UIBattleSkillTalkbox";
    public const string kPERFAB_UI_BATTLE_PIVOT_MODE = "Prefabs/UI/Battle/UIBattlePivotMode";
    public const string kPERFAB_UI_BATTLE_SKILL_TOOL_TIP = "Prefabs/UI/Battle/UIBattleSkillTooltip";
    /// <summary>
    /// The name says BUTTON and the path says Notice; kPREFAB_UI_SOS_START_BUTTON is the button
    /// template in Sos.
    /// </summary>
    public const string kPERFAB_UI_BATTLE_SOS_START_BUTTON = "Prefabs/UI/Battle/UIBattleSosStartNotice";
    /// <summary>
    /// The prefix is spelled kPERAFB, which a search for the kPREFAB, kPERFAB or kPEFAB names does
    /// not find.
    /// </summary>
    public const string kPERAFB_UI_BATTLE_TEAM_WARNING_POPUP = "Prefabs/UI/Battle/UIBattleEditWarningPopup";
    public const string kPERFAB_UI_BATTLE_SHOP_POPUP = "Prefabs/UI/Battle/UIBattleShopPopup";
    public const string kPERFAB_UI_BATTLE_INTRO = "Prefabs/UI/Battle/UIBattleIntro";
    /// <summary>
    /// The path writes "BackGround" with a capital G, while the visual novel's is "UIBackground".
    /// </summary>
    public const string kPERFAB_UI_BATTLE_BACKGROUND = "Prefabs/UI/Battle/UIBattleBackGround";
    /// <summary>
    /// LOSE appears in this name and the next but not in their paths, which end in TipPopup and
    /// TipSlot.
    /// </summary>
    public const string kPERFAB_UI_BATTLE_LOSE_TIP_POPUP = "Prefabs/UI/Battle/UIBattleTipPopup";
    public const string kPERFAB_UI_BATTLE_LOSE_TIP_SLOT = "Prefabs/UI/Battle/UIBattleTipSlot";

    public const string kPREFAB_UI_CALL = "Prefabs/UI/Call/UICall";
    public const string kPREFAB_UI_CALL_CHARACTER_SLOT = "Prefabs/UI/Call/UICallCharacterSlot";
    public const string kPREFAB_UI_CALL_LOG_POPUP = "Prefabs/UI/Call/UICallLogPopup";
    public const string kPREFAB_UI_CALL_STORY_SLOT = "Prefabs/UI/Call/UICallStorySlot";
    public const string kPREFAB_UI_CALL_CATEGORY_SLOT = "Prefabs/UI/Call/UICallCategorySlot";
    public const string kPREFAB_UI_CALL_SCRIPT = "Prefabs/UI/Call/UICallScript";
    /// <summary>
    /// Two steps that differ by one word in the path: UICallIncoming here and
    /// UICallIncomingAnswerPopup next.
    /// </summary>
    public const string kPREFAB_UI_CALL_INCOMING = "Prefabs/UI/Call/UICallIncoming";
    public const string kPREFAB_UI_CALL_INCOMING_POPUP = "Prefabs/UI/Call/UICallIncomingAnswerPopup";

    public const string kPERFAB_UI_CLOSET = "Prefabs/UI/Closet/UICloset";
    public const string kPERFAB_UI_CLOSET_CHARACTER_CHANGE = "Prefabs/UI/Closet/UIClosetCharacterChange";
    public const string kPERFAB_UI_CLOSET_FAVOR_SLOT = "Prefabs/UI/Closet/UIClosetFavorSlot";
    public const string kPERFAB_UI_CLOSET_FAVOR_POPUP = "Prefabs/UI/Closet/UIClosetFavorPopup";
    /// <summary>
    /// The name is general, but the path is the costume slot. Voices and backgrounds have slots of
    /// their own below.
    /// </summary>
    public const string kPERFAB_UI_CLOSET_ITEM_SLOT = "Prefabs/UI/Closet/UIClosetCostumeItemSlot";
    public const string kPERFAB_UI_CLOSET_NAME_TOOL_TIP = "Prefabs/UI/Closet/UIClosetItemNameToolTip";
    public const string kPERFAB_UI_CLOSET_POPUP = "Prefabs/UI/Closet/UIClosetPopup";
    public const string kPERFAB_UI_CLOSET_VOICE_SLOT = "Prefabs/UI/Closet/UIClosetVoiceItemSlot";
    public const string kPERFAB_UI_CLOSET_BACKGROUND_SLOT = "Prefabs/UI/Closet/UIClosetBackgroundItemSlot";
    public const string kPERFAB_UI_CLOSET_OPEN_POPUP = "Prefabs/UI/Closet/UIClosetOpenPopup";
    public const string kPERFAB_UI_CLOSET_OPEN_POPUP_SLOT = "Prefabs/UI/Closet/UIClosetOpenPopupSlot";
    public const string kPERFAB_UI_CLOSET_COLLECTING_CARD = "Prefabs/UI/Closet/UIClosetCardCollectingPopup";
    /// <summary>
    /// The name says CRACK_CARD and the path says Piece; the popup for whole cards is the constant
    /// above.
    /// </summary>
    public const string kPERFAB_UI_CLOSET_COLLECTING_CRACK_CARD = "Prefabs/UI/Closet/UIClosetPiecePopup";
    public const string kPERFAB_UI_CLOSET_COLLECTING_SLOT = "Prefabs/UI/Closet/UIClosetCardCollectingSlot";

    public const string kPREFAB_UI_SORCERERS = "Prefabs/UI/Sorcerers/UISorcerers";
    public const string kPREFAB_UI_SORCERERS_CARD_INFO = "Prefabs/UI/Sorcerers/UICardInfo";
    /// <summary>
    /// COMBINATIONPOPUP is one word in the name, and the path is the shorter UICombinePopup.
    /// </summary>
    public const string kPREFAB_UI_SORCERERS_PIECE_COMBINATIONPOPUP = "Prefabs/UI/Sorcerers/UICombinePopup";
    public const string kPERFAB_UI_SORCERERS_SHOOTING_STAR = "Prefabs/UI/Sorcerers/UIShootingstar";
    public const string kPERFAB_UI_SORCERERS_RANK_UP_POPUP = "Prefabs/UI/Sorcerers/UICardRankUpPopup";
    public const string kPERFAB_UI_SORCERERS_RANK_UP_INFO_POPUP = "Prefabs/UI/Sorcerers/UICardRankUpInfoPopup";
    public const string kPERFAB_UI_SORCERERS_LEVEL_UP_POPUP = "Prefabs/UI/Sorcerers/UICardLevelUpPopup";
    /// <summary>
    /// The name ends in POPUP and the template is UICloseUpCard.
    /// </summary>
    public const string kPERFAB_UI_SORCERERS_CLOSE_UP_POPUP = "Prefabs/UI/Sorcerers/UICloseUpCard";
    /// <summary>
    /// The milky way has no folder of its own: its screens are here, apart from the slot in Common.
    /// The paths write Milkyway in one word.
    /// </summary>
    public const string kPERFAB_UI_MILKY_WAY = "Prefabs/UI/Sorcerers/UIMilkyway";
    public const string kPERFAB_UI_MILKY_WAY_LINE_CONNECT = "Prefabs/UI/Sorcerers/UIMilkywayLineConnect";
    public const string kPERFAB_UI_MILKY_WAY_SKILL_POPUP = "Prefabs/UI/Sorcerers/UIMilkywaySkillUpPopup";
    /// <summary>
    /// The path has "MilyWay", unlike the Milkyway of its neighbours, so a search for those does
    /// not reach it.
    /// </summary>
    public const string kPERFAB_UI_MILKY_WAY_ITEM_SLOT = "Prefabs/UI/Sorcerers/UIMilyWayItemSlot";
    /// <summary>
    /// The word order differs: GET_ITEM in the name and UIItemGet in the path.
    /// </summary>
    public const string kPERFAB_UI_MILKY_WAY_GET_ITEM = "Prefabs/UI/Sorcerers/UIItemGet";
    public const string kPERFAB_UI_MILKY_WAY_ALL_SKILL_POPUP = "Prefabs/UI/Sorcerers/UIMilkywaySkillUpAllPopup";

    public const string kPREFAB_UI_SCOUT = "Prefabs/UI/Scout/UIScout";
    public const string kPERFAB_UI_SCOUT_RESULT_POPUP = "Prefabs/UI/Scout/UIScoutResultPopup";
    public const string kPERFAB_UI_SCOUT_PICK_UP = "Prefabs/UI/Scout/UIScoutPickup";
    /// <summary>
    /// The name says PAY_POPUP and the path is the plain UIScoutPopup.
    /// </summary>
    public const string kPERFAB_UI_SCOUT_PAY_POPUP = "Prefabs/UI/Scout/UIScoutPopup";
    public const string kPERFAB_UI_SCOUT_PLAY = "Prefabs/UI/Scout/UIScoutPlay";
    public const string kPERFAB_UI_SCOUT_LINE_CONNECT = "Prefabs/UI/Scout/UIScoutLineConnect";
    public const string kPERFAB_UI_SCOUT_CARD_LIST_SLOT = "Prefabs/UI/Scout/UIScoutCardListSlot";
    /// <summary>
    /// The name says CARD_PROB and the path says CardListPopup, which pairs it with the card list
    /// slot above.
    /// </summary>
    public const string kPERFAB_UI_SCOUT_CARD_PROB = "Prefabs/UI/Scout/UIScoutCardListPopup";
    public const string kPERFAB_UI_SCOUT_STAMP_POPUP = "Prefabs/UI/Scout/UIScoutStampPopup";
    public const string kPERFAB_UI_SCOUT_STAMP_SLOT = "Prefabs/UI/Scout/UIScoutStampSlot";

    public const string kPERFAB_UI_DIARY_CARD_SLOT = "Prefabs/UI/Diary/UIDiaryCardSlot";
    public const string kPERFAB_UI_DIARY = "Prefabs/UI/Diary/UIDiary";
    public const string kPERFAB_UI_DIARY_STORY_INFO = "Prefabs/UI/Diary/UIDiaryStoryInfo";
    /// <summary>
    /// The name ends in LSOT and the path in Slot; use the name as spelled.
    /// </summary>
    public const string kPERFAB_UI_DIARY_ICON_LSOT = "Prefabs/UI/Diary/UIDiaryIconSlot";
    public const string kPERFAB_UI_DIARY_STORY_SLOT = "Prefabs/UI/Diary/UIDiaryStorySlot";

    public const string kPREFAB_UI_CHEAT_CHEAT = "Prefabs/UI/Cheat/UICheat";
    /// <summary>
    /// POUP in this name and the next two stands against Popup in their paths.
    /// </summary>
    public const string kPREFAB_UI_CHEAT_CHEAT_ITEM_POUP = "Prefabs/UI/Cheat/UICheatItemPopup";
    public const string kPREFAB_UI_CHEAT_CHEAT_BATTLE_POUP = "Prefabs/UI/Cheat/UICheatBattlePopup";
    public const string kPREFAB_UI_CHEAT_CHEAT_STORY_POUP = "Prefabs/UI/Cheat/UICheatStoryPopup";
    public const string kPREFAB_UI_CHEAT_CHEAT_STORY_SLOT = "Prefabs/UI/Cheat/UICheatStorySlot";

    public const string kPREFAB_UI_VISIT = "Prefabs/UI/Visit/UIVisit";
    public const string kPREFAB_UI_VISIT_SLOT = "Prefabs/UI/Visit/UIVisitSlot";
    public const string kPREFAB_UI_VISIT_LOCATION_INFO_POPUP = "Prefabs/UI/Visit/UIVisitLocationInfoPopup";
    /// <summary>
    /// The character popup and the location popup each have a slot whose path is the popup's path
    /// with "Slot" added. Rename such a pair together.
    /// </summary>
    public const string kPREFAB_UI_VISIT_CHARACTER_POPUP = "Prefabs/UI/Visit/UIVisitCharacterPopup";
    public const string kPREFAB_UI_VISIT_CHARACTER_POPUP_SLOT = "Prefabs/UI/Visit/UIVisitCharacterPopupSlot";
    public const string kPREFAB_UI_VISIT_LOCATION_INFO_POPUP_SLOT = "Prefabs/UI/Visit/UIVisitLocationInfoPopupSlot";
    /// <summary>
    /// The closet has a pair named in the same way, kPERFAB_UI_CLOSET_OPEN_POPUP and its slot, in
    /// the Closet folder.
    /// </summary>
    public const string kPREFAB_UI_VISIT_OPEN_POPUP = "Prefabs/UI/Visit/UIVisitOpenPopup";
    public const string kPREFAB_UI_VISIT_OPEN_POPUP_SLOT = "Prefabs/UI/Visit/UIVisitOpenPopupSlot";
    public const string kPREFAB_UI_VISIT_NAME_SLOT = "Prefabs/UI/Visit/UIVisitNameSlot";
    public const string kPREFAB_UI_VISIT_VIP_NAME_SLOT = "Prefabs/UI/Visit/UIVisitVIPNameSlot";
    public const string kPREFAB_UI_VISIT_SD_SLOT = "Prefabs/UI/Visit/UIVisitSDSlot";
    public const string kPREFAB_UI_VISIT_START = "Prefabs/UI/Visit/UIVisitStart";
    /// <summary>
    /// UIVisitEnd is also the beginning of the next path, UIVisitEndGoldGet, so a text replacement
    /// of this one would change both.
    /// </summary>
    public const string kPREFAB_UI_VISIT_END = "Prefabs/UI/Visit/UIVisitEnd";
    public const string kPREFAB_UI_VISIT_END_GOLD_GET = "Prefabs/UI/Visit/UIVisitEndGoldGet";
    public const string kPREFAB_UI_VISIT_TIME_REDUCING = "Prefabs/UI/Visit/UIVisitTimeReducing";
    public const string kPREFAB_UI_VISIT_MOVE = "Prefabs/UI/Visit/UIVisitMove";
    public const string kPREFAB_UI_VISIT_MOVE_SLOT = "Prefabs/UI/Visit/UIVisitMoveSlot";
    public const string kPREFAB_UI_VISIT_ASTRALCLUB_POPUP = "Prefabs/UI/Visit/UIVisitAstralClubPopup";
    public const string kPREFAB_UI_VISIT_DECO_LINE = "Prefabs/UI/Visit/UIVisitDecoLine";

    /// <summary>
    /// The folder is News, though the names say ACADEMY_NEWS or PROMOTE.
    /// </summary>
    public const string kPREFAB_UI_ACADEMY_NEWS_POPUP = "Prefabs/UI/News/UIAcademyNewsPopup";
    public const string kPREFAB_UI_ACADEMY_NEWS_NOTICE_SLOT = "Prefabs/UI/News/UIAcademyNewsNoticeSlot";
    /// <summary>
    /// The main slot and the main slide slot two lines below are separate templates that differ by
    /// the word Slide.
    /// </summary>
    public const string kPREFAB_UI_MAIN_PROMOTE_SLOT = "Prefabs/UI/News/UIMainPromoteSlot";
    public const string kPREFAB_UI_SUB_PROMOTE_SLOT = "Prefabs/UI/News/UISubPromoteSlot";
    public const string kPREFAB_UI_MAIN_PROMOTE_SLIDE_SLOT = "Prefabs/UI/News/UIMainPromoteSlideSlot";

    public const string kPREFAB_UI_TUTORIAL = "Prefabs/UI/Tutorial/UITutorial";
    public const string kPREFAB_UI_TUTORIAL_REWARD_POPUP = "Prefabs/UI/Tutorial/UITutorialRewardPopup";
}

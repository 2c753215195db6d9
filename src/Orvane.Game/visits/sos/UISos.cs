/*
 * Plays the SOS scene as a loop of reading and answering, moved on by one stored tap callback.
 * Notify starts a step; Reading locks the controls, redraws from SOSManager's SosData and
 * RemianSosCount, and stores what the next tap does, while UpdateIdle drops the line and opens the
 * controls so that gestures, the ignore button and gifts can reach ProcessSos. Once a response is
 * read with no chances left, the tap goes to the manager's final processing, and UpdateFinal and
 * UpdateReward lead on to OnCloseSos. Initialization has to come first, because it creates the
 * pool UpdateCharacter takes the puppet from.
 */
using Part = Orvane.Game.UISpineCharacterSlot.kBONE_PART;

namespace Orvane.Game;

/// <summary>
/// Where an SOS is played: the character who asks, the line in the box, the chances left, the ignore button and the gifts. A line
/// is read by tapping, then the player answers; three times, then the ending, the reward and the favor. It only shows and forwards:
/// <see cref="SOSManager"/> decides and stores.
/// </summary>
public sealed class UISos : SLayer
{
    const string kBACKGROUND_PATH = "Textures/BG/{0}";
    /// <summary>
    /// Passed to After when ShowLikePopup has no popup to open, so the scene does not move on at
    /// once.
    /// </summary>
    const float kCLOSE_DELAY = 2;
    const float kLIKE_POPUP_DELAY = 1;

    public enum kSTATE { None, Idle, RespondSos, FinalSos }

    public enum kNOTIFY { NoActiveUI, ActiveUI, UpdateUI, UpdateIdle, UpdateRespond, UpdateStartSos, UpdateInven }

    /// <summary>Where each character stands.</summary>
    [Bind] readonly List<CharacterCodeData> m_ListOfCharacterPosition = [];
    [Bind] readonly Picture m_BackGround = null!;
    [Bind] readonly Node m_RootOfBackGround = null!;
    [Bind] readonly Node m_TransOfCharacterSlot = null!;
    [Bind] readonly Node m_IgnoreButton = null!;
    [Bind] readonly Node m_NoActiveIgnoreButton = null!;
    [Bind] readonly ProgressBar m_SOSProgressGaugeSprite = null!;
    [Bind] readonly Label m_CurrentChance = null!;
    [Bind] readonly Label m_MaxChance = null!;
    [Bind] readonly UISosInven m_SosInven = null!;
    [Bind] readonly Label? m_Debug;
    [Bind] readonly UIHelpButton? m_HelpButton;

    /// <summary>
    /// UISosInven reads this through SOSState and accepts a dropped gift or opens the shop only in
    /// Idle.
    /// </summary>
    kSTATE m_SosState = kSTATE.Idle;
    /// <summary>
    /// What the next tap does. It is null while the player is to answer, so a tap on the puppet or
    /// a button does not also move the scene on.
    /// </summary>
    Action? m_CallbackOfClick;
    UIScript? m_Script;
    UISpineCharacterSlot? m_CharacterSlot;

    static SOSManager Sos => SOSManager.Instance;

    static UserData User => DataManager.Instance.UserData;

    public kSTATE SOSState => m_SosState;

    /// <summary>The puppet that gifts are dropped on.</summary>
    public UISpineCharacterSlot? CharacterSlot => m_CharacterSlot;

    /// <summary>Whether a tap would move the scene on now.</summary>
    public bool IsWaitingForTap => m_CallbackOfClick is not null;

    public override void Initialization()
    {
        base.Initialization();
        IsEscapeEvent = true;
        UITopBar.Tell(UITopBar.kNOTIFY.EmptyItem);
        NoticeManager.Instance.HidePushNotice();
        PoolManager.Instance.Create<UISpineCharacterSlot>(Constants.kPREFAB_UI_VN_SPINE_CHARACTER_SLOT);
        // The inventory must be initialized before SelectFood is sent, since filling a tab takes
        // slots from the pool created there.
        m_SosInven.Initialization();
        m_SosInven.Notify(UISosInven.kNOTIFY.SelectFood);
    }

    public override void Show()
    {
        base.Show();
        m_HelpButton?.UpdateUI(UIHelpPopup.kTYPE.Sos);
        SoundManager.Instance.CheckPlayBGM(kBUNDLE.Sounds, kSOUND.SOS);
    }

    public override void Hide()
    {
        base.Hide();
        GameManager.Instance.Hide<UIBackground>();
    }

    /// <summary>The back key does nothing here: an SOS ends only through its reward.</summary>
    public override void OnEscapeEvent() { }

    public override void Notify(Enum value)
    {
        switch (EnumExtension.Parse<kNOTIFY>(value))
        {
            case kNOTIFY.NoActiveUI:
                SetActiveControls(false);
                break;
            case kNOTIFY.ActiveUI:
                SetActiveControls(true);
                break;
            case kNOTIFY.UpdateUI:
                UpdateUI();
                break;
            case kNOTIFY.UpdateIdle:
                UpdateIdle();
                break;
            case kNOTIFY.UpdateRespond:
                UpdateRespond();
                break;
            case kNOTIFY.UpdateStartSos:
                UpdateStartSos();
                break;
            case kNOTIFY.UpdateInven:
                m_SosInven.Notify(UISosInven.kNOTIFY.UpdateInven);
                break;
        }
    }

    /// <summary>
    /// Redraws everything from the manager's present values. UpdateCharacter has to run before
    /// UpdateScript, which hands the puppet to the script box.
    /// </summary>
    public void UpdateUI()
    {
        var remain = Sos.RemianSosCount;
        m_CurrentChance.Text = Json.Key(remain);
        m_MaxChance.Text = Json.Key(Constants.kSOS_MAX_SOS_CHANCE);
        // The cast avoids integer division: with a maximum of 3, two chances left give about 0.67
        // instead of 0.
        m_SOSProgressGaugeSprite.Value = (float)remain / Constants.kSOS_MAX_SOS_CHANCE;
        m_Debug?.Node.Active = false;
        UpdateCharacter();
        UpdateScript();
        UpdateBackground();
        // In the tutorial, using the last chance pauses it. The ending also redraws with 0 left,
        // and the FinalSos test keeps it from pausing again.
        if (!User.TUTORIAL.IS_CLEAR_TUTORIAL && remain == 0 && m_SosState != kSTATE.FinalSos)
            TutorialManager.Instance.Pause();
    }

    void UpdateCharacter()
    {
        // The puppet is fetched once and then kept, so its place is set only here. If the pool
        // gives none, the field stays null and the next refresh tries again.
        if (m_CharacterSlot is null)
        {
            m_CharacterSlot = PoolManager.Instance.Pop<UISpineCharacterSlot>(m_TransOfCharacterSlot);
            var code = Sos.SosData?.CHARACTER.CODE ?? Sos.CharacterCode;
            if (m_ListOfCharacterPosition.Find(stand => stand.CHAR_CODE == code) is { } stand)
                m_TransOfCharacterSlot.Position = new Vector2(stand.X, stand.Y);
            SetTouchCallbacks();
        }

        if (m_CharacterSlot is null)
            return;

        if (Sos.SosData is { } line)
        {
            m_CharacterSlot.UpdateUI(line.CHARACTER, 0);
            SetTouchCallbacks();
        }

        m_CharacterSlot.Show();
        m_CharacterSlot.IsCanClick = true;
    }

    void SetTouchCallbacks()
    {
        if (m_CharacterSlot is not { } puppet)
            return;

        puppet.UpdateTouchCallback(null);
        // Each pass has its own touch and pat variables, so each lambda keeps the index of its own
        // part. Gestures go through ProcessSos like gifts, as an item code with quantity 1.
        foreach (var (part, touch, pat) in Gestures)
        {
            puppet.UpdateTouchCallback(part, () => Sos.ProcessSos(touch, 1, null));
            puppet.UpdatePattingCallback(part, () => Sos.ProcessSos(pat, 1, null));
        }
    }

    static readonly (Part Part, int Touch, int Pat)[] Gestures =
    [
        (Part.head, Constants.kITEM_HEAD_TOUCH_INDEX, Constants.kITEM_HEAD_PATTING_INDEX),
        (Part.body, Constants.kITEM_SHOULDER_TOUCH_INDEX, Constants.kITEM_SHOULDER_PATTING_INDEX),
        (Part.chest, Constants.kITEM_CHEST_TOUCH_INDEX, Constants.kITEM_CHEST_PATTING_INDEX),
    ];

    void UpdateScript()
    {
        if (Sos.SosData is { } line)
        {
            var character = Sos.CharacterCode;
            // This writes into the row object itself, so the asking character's code stays in it
            // after the line has been shown.
            line.SCRIPT.NAME_CODE = character;
            m_Script = UIManager.Instance.PopCustomScript(line.SCRIPT, line.SOUND, true, m_CharacterSlot);
            if (m_Script is null)
                return;

            m_Script.Node.Position = default;
            UIManager.Instance.ChangeLayersRecursively(m_Script.Node, nameof(RenderLayer.Popup));
            if (User.CHARACTER.Find(record => record.CODE == character) is { } record)
                m_CharacterSlot?.UpdateCostume(record.USE_COSTUME);
            // During the tutorial the box is filled but kept hidden until no chances remain: with
            // 2 left it is inactive, with 0 it shows. Once the tutorial is cleared it shows for
            // any count.
            m_Script.Node.Active = Sos.RemianSosCount == 0 || User.TUTORIAL.IS_CLEAR_TUTORIAL;
            return;
        }

        ReleaseScript();
    }

    void ReleaseScript()
    {
        UIManager.Instance.HideCustomScript();
        // The box is borrowed from UIManager, so the Popup layer set by UpdateScript is put back
        // to UI before the reference is dropped. Exists skips a box that is already gone.
        if (m_Script is { Exists: true } script)
        {
            UIManager.Instance.ChangeLayersRecursively(script.Node, nameof(RenderLayer.UI));
            script.Node.Active = false;
        }

        m_Script = null;
    }

    /// <summary>After a battle the arena shows through; otherwise the player's own lobby scenery.</summary>
    void UpdateBackground()
    {
        m_RootOfBackGround.Active = Sos.StartSOSAccess != kSOS_ACCESS.Battle;
        if (!m_RootOfBackGround.Active)
            return;

        var path = User.BACKGROUND_PATH;
        var name = path is "" or Constants.kDEFAULT_BACKGROUND ? Constants.kDEFAULT_LOBBY_BACKGROUND : path;
        m_BackGround.Texture = ResourceManager.Instance.LoadBundle<Texture>(kBUNDLE.BG, string.Format(kBACKGROUND_PATH, name), Texture.Extension);
    }

    protected override void OnUpdate()
    {
        if (m_CallbackOfClick is not { } click || m_CharacterSlot is null || !World.Input.WentDown)
            return;

        // A tap while the text is still being played out only finishes it. The callback stays
        // stored, so a second tap is needed to move on.
        if (m_Script is { Exists: true, Node.IsActiveInHierarchy: true } script && script.GetIsScriptDirection())
        {
            script.FinishDirection();
            return;
        }

        click();
    }

    void SetActiveControls(bool isOn)
    {
        m_IgnoreButton.Active = isOn;
        m_NoActiveIgnoreButton.Active = !isOn;
        m_SosInven.Notify(isOn ? UISosInven.kNOTIFY.ActiveUI : UISosInven.kNOTIFY.NoActiveUI);
    }

    /// <summary>Holds the puppet still to be read, without its touch areas, and says what the next tap does.</summary>
    void Reading(kSTATE state, Action? nextTap)
    {
        // Set before UpdateUI, whose tutorial check reads the state.
        m_SosState = state;
        SetActiveControls(false);
        UpdateUI();
        // Comes after UpdateUI, which may only just have fetched the puppet and which shows it
        // again.
        m_CharacterSlot?.HideBoneBoundingBox();
        m_CallbackOfClick = nextTap;
    }

    void UpdateStartSos() => Reading(kSTATE.RespondSos, UpdateIdle);

    void UpdateIdle()
    {
        // Cleared before UpdateUI, so that UpdateScript finds no line and releases the box.
        Sos.SosData = null;
        m_SosState = kSTATE.Idle;
        SetActiveControls(true);
        UpdateUI();
        m_CharacterSlot?.ShowBoneBoundingBox();
        SetTouchCallbacks();
        m_CallbackOfClick = null;
    }

    void UpdateRespond()
    {
        SoundManager.Play(kSOUND.SOS_COUNT);
        // The count is read when the response appears, not when it is tapped away: at 1 the tap
        // returns to answering, at 0 it starts the ending.
        Reading(kSTATE.RespondSos, Sos.RemianSosCount <= 0 ? Final : UpdateIdle);

        void Final()
        {
            // Cleared before the manager is called. This stops a second tap from ending the SOS
            // twice, and clearing afterwards would wipe any new callback set during those calls.
            m_CallbackOfClick = null;
            if (!Sos.ProcessFinalSos())
                Sos.ProcessEmptyFinalSos(OnCloseSos);
        }
    }

    /// <summary>
    /// Shows the closing line. With a reward item the next tap goes on to UpdateReward; without one
    /// it goes straight to the favor popup and then closes.
    /// </summary>
    public void UpdateFinal(Item? rewardItemData, int plusFavor, int prevFavor, int prevLevel, SOSScriptData? rewardScriptData)
    {
        Reading(kSTATE.FinalSos, rewardItemData is not null
            ? () => UpdateReward(rewardItemData, plusFavor, prevFavor, prevLevel, rewardScriptData)
            : () => ShowLikePopup(plusFavor, prevLevel, prevFavor, OnCloseSos));
    }

    public void UpdateReward(Item? rewardItemData, int plusFavor, int prevFavor, int prevLevel, SOSScriptData? rewardScriptData)
    {
        if (rewardItemData is null)
            return;

        // Replaces the closing line before Reading redraws. If the reward line is null the box is
        // released, and the later tap finds no line in ShowLikePopup, so it waits out the delay
        // even when favor was gained.
        Sos.SosData = rewardScriptData;
        Reading(kSTATE.FinalSos, () =>
        {
            m_CharacterSlot?.IsCanClick = false;
            m_Script?.Node.Active = false;
            ShowLikePopup(plusFavor, prevLevel, prevFavor, () => GameManager.Instance.Push<UISosItemPopup>(box =>
            {
                box.Show();
                box.UpdateUI(rewardItemData);
                box.SetDisposeCallback(OnCloseSos);
            }, Constants.kPREFAB_UI_SOS_ITEM_POPUP));
            m_CallbackOfClick = null;
        });
    }

    /// <summary>
    /// Takes the previous level before the previous favor, the reverse of UpdateFinal and
    /// UpdateReward. Both are ints, so the compiler will not catch a swap.
    /// </summary>
    public void ShowLikePopup(int plusFavor, int prevLevel, int prevFavor, Action? disposeCallback)
    {
        m_CharacterSlot?.IsCanClick = false;
        m_CallbackOfClick = null;
        if (plusFavor > 0 && Sos.SosData is { } line)
        {
            GameManager.Instance.Pop<UILikePopup>();
            UILikePopup.Open(disposeCallback)?.UpdateUI(line.CHARACTER.CODE, plusFavor, prevLevel, prevFavor, kLIKE_POPUP_DELAY);
            return;
        }

        // With no favor gained or no line there is no popup whose closing could carry on, so the
        // delay runs the callback, or closes the SOS when none was given.
        After(kCLOSE_DELAY, disposeCallback ?? OnCloseSos);
    }

    public void OnTouchIgnore()
    {
        SoundManager.Play(kSOUND.BUTTON_CLICK);
        Sos.ProcessSos(Constants.kITEM_IGNORE_INDEX, 1, null);
    }

    public void OnCloseSos()
    {
        // Read before the layer is popped, so the choice between stage and lobby does not depend
        // on what the teardown does.
        var access = Sos.StartSOSAccess;
        m_CharacterSlot?.DisposeObject();
        m_CharacterSlot = null;
        m_CallbackOfClick = null;
        GameManager.Instance.Pop<UISos>();
        if (access == kSOS_ACCESS.Battle)
        {
            // The return to the stage sits in the callback, so it waits until the interstitial
            // check calls back.
            DataManager.Instance.CheckShowInterstitial(() =>
            {
                var game = GameManager.Instance;
                game.Notify<UIStage>(UIStage.kNOTIFY.UpdateStage);
                if (!game.IsActive<UIStage>())
                    UIDepthManager.Instance.ShowCachingUI();
                FlashSaleManager.Instance.CheckFlashSalePopup(null);
            });
            return;
        }

        GameManager.Instance.Show<UILobby>();
    }

    public override void DisposeObject()
    {
        m_CallbackOfClick = null;
        GameManager.Instance.Pop<UIBattleBackGround>();
        GameManager.Instance.Pop<UIHelpPopup>();
        GameManager.Instance.Hide<UIBackground>();
        ReleaseScript();
        // OnCloseSos may already have let the puppet go and cleared the field; the null check
        // keeps it from being disposed twice.
        m_CharacterSlot?.DisposeObject();
        m_CharacterSlot = null;
        base.DisposeObject();
    }
}

/*
 * Draws one closet row and tells a hold from a tap. UpdateUI stores the row and its closet, and
 * Refresh works out the marks from those two, so it can run again by itself. Pressing a costume
 * starts a timed routine that previews it through the closet; releasing stops the routine,
 * restores the current costume and blocks taps briefly. Disposal drops the row and closet before
 * the slot returns to its pool.
 */
namespace Orvane.Game;

/// <summary>A costume, background or voice in the closet, with its owned, worn and new marks.</summary>
public sealed class UIClosetItemSlot : SObject, ITutorialPressTarget
{
    const float kHOLD_SECONDS = 0.4f;
    const float kLOCK_SECONDS = 0.2f;
    const string kBACKGROUND_ICON = "Textures/BG/BG_{0}_Icon";

    [Bind] Sprite m_SpriteOfItem = null!;
    [Bind] Picture m_TextureOfItem = null!;
    [Bind] Label m_LabelOfName = null!;
    [Bind] Node m_ObjectOfLock = null!;
    [Bind] Node m_ObjectOfUse = null!;
    [Bind] Node m_ObjectOfNew = null!;

    UICloset? m_Closet;
    Routine? m_Hold;
    bool m_IsPreviewing;
    /// <summary>
    /// Taps before this time are dropped: a preview released at 10.0 blocks them until 10.2.
    /// </summary>
    double m_LockUntil;

    public ClosetData? Data { get; private set; }

    public bool IsPreviewing => m_IsPreviewing;

    public void UpdateUI(ClosetData row, UICloset closet)
    {
        (Data, m_Closet) = (row, closet);
        // Backgrounds use the texture and other types the sprite, so one node is switched off each
        // time the slot is reused.
        var isPicture = row.TYPE == ClosetData.kBACKGROUND;
        m_TextureOfItem.Node.Active = isPicture;
        m_SpriteOfItem.Node.Active = !isPicture;
        if (isPicture)
            m_TextureOfItem.Texture = ResourceManager.Instance.TryLoadBundle<Texture>(kBUNDLE.BG, string.Format(kBACKGROUND_ICON, row.FILE_NAME), Texture.Extension);
        else
            m_SpriteOfItem.SpriteName = row.TYPE == ClosetData.kVOICE ? "icon-voice" : Json.Key(row.INDEX);
        m_LabelOfName.Text = TextManager.Instance.GetBundleText(row.INDEX);
        Refresh();
    }

    public void Refresh()
    {
        if (Data is not { } row || m_Closet is null)
            return;
        var owned = UICloset.IsOwned(row);
        m_ObjectOfLock.Active = !owned;
        m_SpriteOfItem.Greyscale = m_TextureOfItem.Greyscale = !owned;
        m_ObjectOfUse.Active = owned && m_Closet.IsInUse(row);
        m_ObjectOfNew.Active = DataManager.Instance.GetItemData(row.INDEX) is { IS_NEW: true };
    }

    /// <summary>Holding a costume puts it on the wizard until the hold ends; nothing is stored.</summary>
    public void OnPressItem()
    {
        // Stops an earlier hold so that two routines cannot both open the preview.
        m_Hold?.Stop();
        if (Data is { TYPE: ClosetData.kCOSTUME })
            m_Hold = StartRoutine(Hold());
    }

    IEnumerator<Wait> Hold()
    {
        yield return Wait.Seconds(kHOLD_SECONDS);
        OpenItemInformation();
    }

    /// <summary>Puts a costume on the wizard for as long as it is held.</summary>
    public void OpenItemInformation()
    {
        // The type is checked again because this can be called without OnPressItem.
        if (Data is not { TYPE: ClosetData.kCOSTUME } row)
            return;
        m_IsPreviewing = true;
        m_Closet?.Preview(row.INDEX);
    }

    public bool IsItemInformationOpen => m_IsPreviewing;

    public void CloseItemInformation() => OnReleaseItem();

    public void OnReleaseItem()
    {
        m_Hold?.Stop();
        // A release before 0.4 seconds ends here with no lock set, so its tap still counts.
        if (!m_IsPreviewing)
            return;
        m_IsPreviewing = false;
        m_Closet?.WearCurrent();
        // The tap that ends a hold is not a choice.
        m_LockUntil = Time.Now + kLOCK_SECONDS;
    }

    public void OnTouchItem()
    {
        if (Time.Now < m_LockUntil)
            return;
        m_Closet?.OnTouchItem(this);
    }

    public override void DisposeObject()
    {
        // A pending hold must not fire once the slot is pooled.
        m_Hold?.Stop();
        m_IsPreviewing = false;
        (Data, m_Closet) = (null, null);
        PoolManager.Instance.Push(this);
    }
}

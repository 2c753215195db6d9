namespace Orvane.Game;

/// <summary>A voice of the character: its name, with a diamond while it is owned. A tap plays it, or says which card brings it.</summary>
public sealed class UIClosetVoiceItemSlot : UIClosetBaseItem
{
    const int kENGLISH_LIMIT = 28, kOTHER_LIMIT = 18;

    [Bind] Label m_LabelOfVoiceName = null!;
    [Bind] Node m_ObjectOfDiamond = null!;

    /// <summary>A name as long as the limit or longer keeps that many characters and trails off.</summary>
    public static string SplitText(string name, bool isEnglish)
    {
        var limit = isEnglish ? kENGLISH_LIMIT : kOTHER_LIMIT;
        return name.Length < limit ? name : string.Concat(name.AsSpan(0, limit), "...");
    }

    public string SplitText() => SplitText(TextManager.Instance.GetBundleText(m_Index), LocalizationSettings.Instance.IsCurrentLanguage(Constants.kENGLISH));

    public override void Show()
    {
        base.Show();
        m_LabelOfVoiceName.Text = SplitText();
        if (IsOwned)
            return;

        m_ObjectOfDiamond.Active = false;
        m_ObjectOfLock.Active = true;
    }

    public void OnTouchSound()
    {
        if (Row is not { } row)
            return;

        if (!IsOwned)
        {
            UICardOpenPopup.Open(row.IF.INDEX, m_Index, UICardOpenPopup.kTYPE.Closet);
            return;
        }

        SoundManager.Instance.StopVoice();
        SoundManager.Instance.PlayVoice(kBUNDLE.Sounds, row.FILE_NAME);
    }

    public override void DisposeObject()
    {
        m_ObjectOfLock.Active = false;
        m_ObjectOfDiamond.Active = true;
        ResetPress();
        PoolManager.Instance.Push(this);
    }
}

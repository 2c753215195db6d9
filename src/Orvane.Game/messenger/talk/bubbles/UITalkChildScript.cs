namespace Orvane.Game;

/// <summary>One side of a chat row: the other speakers' on the left, the player's on the right, and the centred marks.</summary>
public sealed class UITalkChildScript : SObject
{
    const float kBODY_WITH_NAME = 30, kBODY_PADDING = 10, kTYPING_HEIGHT = 44, kCOUNT_GAP = 22;

    public enum kSTATE { Initialized, Writing, Waiting, Complete }

    [Bind] readonly Label? m_LabelOfScript, m_LabelOfCount, m_LabelOfName, m_LabelOfEmoticonCount, m_LabelOfPhotoCount;
    [Bind] readonly Sprite? m_SpriteOfIcon, m_SpriteOfEmoticon;
    [Bind] readonly Picture? m_TextureOfIcon, m_TextureOfPhoto;
    [Bind] readonly Node? m_RootOfCount, m_RootOfWriting, m_RootOfScript, m_RootOfIcon, m_RootOfTalkTail, m_RootOfWritingTail;
    [Bind] readonly Node? m_RootOfEmoticon, m_RootOfEmoticonCount, m_RootOfPhoto, m_RootOfPhotoCount;

    /// <summary>A centred mark as the template words it, such as the end of a chat.</summary>
    [Bind] readonly Node? m_RootOfMark;

    /// <summary>What moves down when the speaker's name is shown above it.</summary>
    [Bind] readonly Node? m_RootOfBody;

    /// <summary>1 when the bubble grows rightwards, -1 when it grows leftwards.</summary>
    [Bind] readonly float m_CountDirection = 1;

    kSTATE m_State;
    int m_CharacterCode;
    int m_ReadCount;

    public kSTATE State => m_State;

    public int ReadCount
    {
        get => m_ReadCount;
        set
        {
            m_ReadCount = value;
            var text = $"{value}";
            m_LabelOfCount?.Text = text;
            m_LabelOfEmoticonCount?.Text = text;
            m_LabelOfPhotoCount?.Text = text;
            var isShown = State != kSTATE.Writing && value > 0;
            m_RootOfCount?.Active = isShown && m_RootOfScript?.Active == true;
            m_RootOfEmoticonCount?.Active = isShown && m_RootOfEmoticon?.Active == true;
            m_RootOfPhotoCount?.Active = isShown && m_RootOfPhoto?.Active == true;
        }
    }

    public int CharacterCode
    {
        set
        {
            m_CharacterCode = value;
            m_LabelOfName?.Text = VNTools.GetSpeakerName(m_CharacterCode);
        }
    }

    public Texture? TalkTexture
    {
        set
        {
            m_SpriteOfIcon?.Node.Active = false;
            m_SpriteOfIcon?.SpriteName = "";
            m_TextureOfIcon?.Node.Active = true;
            m_TextureOfIcon?.Texture = value;
        }
    }

    public string IconSpriteName
    {
        set
        {
            m_SpriteOfIcon?.Node.Active = true;
            m_SpriteOfIcon?.SpriteName = value;
            m_TextureOfIcon?.Node.Active = false;
            m_TextureOfIcon?.Texture = null;
        }
    }

    public string Text => m_LabelOfScript?.Text ?? "";

    /// <summary>The first line of a run of one speaker's shows the name, the icon and the tails.</summary>
    public bool IsFirstScript
    {
        set
        {
            m_LabelOfName?.Node.Active = value;
            m_RootOfIcon?.Active = value;
            m_RootOfTalkTail?.Active = value;
            m_RootOfWritingTail?.Active = value;
            m_RootOfBody?.Y = value ? -kBODY_WITH_NAME : 0;
        }
    }

    /// <summary>The speaker's icon alone, leaving the name and the tails as they are.</summary>
    public bool IsShowIcon
    {
        set => m_RootOfIcon?.Active = value;
    }

    float BodyTop => -(m_RootOfBody?.Y ?? 0);

    bool IsTyping => m_RootOfWriting is { Active: true };

    /// <summary>The side's height: the bubble below the name, or the icon when that is taller.</summary>
    public float Height
    {
        get
        {
            var bubble = IsTyping ? BodyTop + kTYPING_HEIGHT
                : m_LabelOfScript is { } label ? BodyTop + label.PrintedSize.Y + (2 * kBODY_PADDING) : Node.Size.Y;
            var icon = m_RootOfIcon is { Active: true } root ? root.Size.Y : 0;
            return Math.Max(bubble, icon);
        }
    }

    public float EmoticonHeight => !IsTyping && m_SpriteOfEmoticon is { } emoticon ? BodyTop + emoticon.Node.Size.Y : Height;

    public float PhotoHeight => !IsTyping && m_TextureOfPhoto is { } photo ? BodyTop + (photo.Node.Parent ?? photo.Node).Size.Y : Height;

    public float Width => m_LabelOfScript is { } label ? label.PrintedSize.X + (2 * kBODY_PADDING) : Node.Size.X;

    /// <summary>The lines that the text is printed on; none while an emoticon or a photo shows instead, whatever the label held before.</summary>
    public int LineCount => m_RootOfScript is { Active: false } ? 0 : m_LabelOfScript?.LineCount ?? 0;

    public void Initialization() => m_State = kSTATE.Initialized;

    public void CompleteState() => m_State = kSTATE.Complete;

    public void ShowWritingDirection()
    {
        ShowOnly(m_RootOfWriting);
        m_RootOfCount?.Active = false;
        m_RootOfEmoticonCount?.Active = false;
        m_RootOfPhotoCount?.Active = false;
        m_State = kSTATE.Writing;
    }

    /// <summary>The template's own mark; the row keeps the text it was given, but the mark shows its own words.</summary>
    public void ShowMark() => ShowOnly(m_RootOfMark);

    public void ShowScript(string scriptText)
    {
        ShowOnly(m_RootOfScript);
        m_LabelOfScript?.Text = scriptText.Replace("{0}", DataManager.Instance.UserData.NAME);
        m_RootOfCount?.X = m_CountDirection * (Width + kCOUNT_GAP);
        m_State = kSTATE.Waiting;
        ReadCount = m_ReadCount;
    }

    public void ShowEmoticon(string emoticonName)
    {
        ShowOnly(m_RootOfEmoticon);
        if (m_SpriteOfEmoticon is { } emoticon)
        {
            emoticon.SpriteName = emoticonName;
            emoticon.FitToSprite();
        }

        m_State = kSTATE.Waiting;
        ReadCount = m_ReadCount;
    }

    public void ShowPhoto(string photoName)
    {
        ShowOnly(m_RootOfPhoto);
        m_TextureOfPhoto?.Texture = UITalkPhotoPopup.LoadPhoto(photoName);
        m_State = kSTATE.Waiting;
        ReadCount = m_ReadCount;
    }

    public void OnTouchPhoto() => Node.GetInParents<UITalkScript>()?.OnTouchPhoto();

    public override void DisposeObject()
    {
        m_State = kSTATE.Writing;
        m_LabelOfName?.Node.Active = false;
        m_RootOfIcon?.Active = false;
        m_ReadCount = 0;
    }

    void ShowOnly(Node? shown)
    {
        m_RootOfScript?.Active = shown == m_RootOfScript;
        m_RootOfWriting?.Active = shown == m_RootOfWriting;
        m_RootOfEmoticon?.Active = shown == m_RootOfEmoticon;
        m_RootOfPhoto?.Active = shown == m_RootOfPhoto;
        m_RootOfMark?.Active = shown == m_RootOfMark;
    }
}

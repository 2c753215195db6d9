namespace Orvane.Game;

/// <summary>Fades a widget evenly, on game time: once, in a loop, or back and forth. A start delay holds only after <see cref="ResetToPlay"/>.</summary>
public sealed class UITweenAlpha : Component
{
    [Bind] float m_To = 1;
    [Bind] float m_From;
    [Bind] kTYPE m_Type;
    [Bind] float m_During = 1;
    [Bind] float m_StartDelay;

    /// <summary>Its own node's widget when the template names none.</summary>
    [Bind] Widget? m_Widget;

    float m_PlayTime;
    bool m_IsReverse;

    /// <summary>True while the start delay is still to run.</summary>
    bool m_IsEndStartDelay;

    public enum kTYPE { Once, Loop, PingPong }

    public float To { get => m_To; set => m_To = value; }
    public float From { get => m_From; set => m_From = value; }
    public float During { get => m_During; set => m_During = value; }
    public float StartDelay { get => m_StartDelay; set => m_StartDelay = value; }

    public void ResetToPlay() => (m_PlayTime, m_IsReverse, m_IsEndStartDelay) = (0, false, true);

    public void DisposeObject() => m_Widget = null;

    protected override void OnCreate() => m_Widget ??= Node.Get<Widget>();

    protected override void OnUpdate()
    {
        m_PlayTime += Time.Delta;
        if (m_IsEndStartDelay)
        {
            if (m_PlayTime <= m_StartDelay)
                return;
            (m_IsEndStartDelay, m_PlayTime) = (false, 0);
        }

        var t = m_During > 0 ? Math.Clamp(m_PlayTime / m_During, 0, 1) : 1;
        switch (m_Type)
        {
            case kTYPE.Once:
                m_Widget?.Alpha = float.Lerp(m_From, m_To, t);
                if (m_PlayTime >= m_During)
                    Enabled = false;
                break;
            case kTYPE.Loop:
                m_Widget?.Alpha = float.Lerp(m_From, m_To, t);
                if (t >= 1)
                    m_PlayTime = 0;
                break;
            case kTYPE.PingPong:
                m_Widget?.Alpha = m_IsReverse ? float.Lerp(m_To, m_From, t) : float.Lerp(m_From, m_To, t);
                if (t >= 1)
                    (m_PlayTime, m_IsReverse) = (0, !m_IsReverse);
                break;
        }
    }
}

/// <summary>Switches the blur behind a sprite.</summary>
public sealed class UIBlurComponent : Component
{
    [Bind] Sprite m_Sprite = null!;

    public void UpdateBlur(bool isOn) => m_Sprite.BlursBackdrop = isOn;

    public void OnBlur() => UpdateBlur(true);

    public void OffBlur() => UpdateBlur(false);
}

/// <summary>An on/off switch. Its sprite's name is its state.</summary>
public sealed class UIToggleButton : SObject
{
    const string kACTIVE_BTN_IMAGE_NAME = "Common_Toggle_On", kDEACTIVE_BTN_IMAGE_NAME = "Common_Toggle_Off";

    [Bind] Node m_TransOfObject = null!;
    [Bind] Sprite m_SpriteOfButton = null!;
    [Bind] Vector2 kACTIVE_BTN_POSITION, kDEACTIVE_BTN_POSITION;

    public bool IsOn
    {
        get => m_SpriteOfButton.SpriteName == kACTIVE_BTN_IMAGE_NAME;
        set => (m_SpriteOfButton.SpriteName, m_TransOfObject.Position) =
            value ? (kACTIVE_BTN_IMAGE_NAME, kACTIVE_BTN_POSITION) : (kDEACTIVE_BTN_IMAGE_NAME, kDEACTIVE_BTN_POSITION);
    }

    public void OnTouchButton() => IsOn = !IsOn;

    public override void DisposeObject() => PoolManager.Instance.Push(this);
}

/// <summary>Keeps its node's progress bar drawn and its sprite filled to a value that a clip can animate.</summary>
public sealed class UIWidgetUpdate : Component
{
    ProgressBar? m_ProgressBar;
    Sprite? m_Sprite;
    [Bind] float m_SpriteGauge;

    protected override void OnCreate() => (m_ProgressBar, m_Sprite) = (Node.Get<ProgressBar>(), Node.Get<Sprite>());

    protected override void OnUpdate()
    {
        m_ProgressBar?.SetSilently(m_ProgressBar.Value);
        m_Sprite?.FillAmount = Math.Clamp(m_SpriteGauge, 0, 1);
    }
}

/// <summary>An item's icon with an amount.</summary>
public sealed class UIAssetDirection : SObject
{
    [Bind] Sprite m_SpriteOfItem = null!;
    [Bind] Label m_LabelOfQty = null!;

    public void UpdateUI(int itemCode, int qty)
    {
        (m_SpriteOfItem.SpriteName, m_LabelOfQty.Text) = (Json.Key(itemCode), Json.Key(qty));
        Show();
    }

    public override void DisposeObject() { }
}

public sealed class UIRewardOpenPopup : SLayer;

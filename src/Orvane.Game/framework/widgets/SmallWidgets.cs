namespace Orvane.Game;

/// <summary>Fades its node's widget evenly, on scaled time: once, in a loop, or back and forth.</summary>
public sealed class UITweenAlpha : Tween<float>
{
    public UITweenAlpha() => (Ease, Scaled) = (Ease.Linear, true);

    public float During { get => Duration; set => Duration = value; }
    public float StartDelay { get => Delay; set => Delay = value; }

    public void ResetToPlay() => Restart();

    protected override void Show(float t) => Node.Get<Widget>()?.Alpha = float.Lerp(From, To, t);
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

/// <summary>Keeps its node's sprite filled to a value that a clip can animate.</summary>
public sealed class UIWidgetUpdate : Component
{
    [Bind] float m_SpriteGauge;

    protected override void OnUpdate() => Node.Get<Sprite>()?.FillAmount = m_SpriteGauge;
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

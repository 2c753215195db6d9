/*
 * Works out how the device's shape differs from the design size, and holds the node that screens
 * open under. Initialization sets all of this, and Open falls back on GetUIRoot when it is given
 * no parent.
 */
namespace Orvane.Game;

public sealed partial class GameManager
{
    const float kMAXRate = 16f / 9;

    Node? m_TransUIRoot;
    ScreenOrientation m_ScreenOrientation;

    /// <summary>How far the screen is stretched against the design size on each axis.</summary>
    public Vector2 Ratio { get; set; } = Vector2.One;

    /// <summary>Half the extra design pixels on the stretched axis.</summary>
    public Vector2 FixPixel { get; set; }

    public Vector2 DeviceScreenSize { get; set; }
    public Vector2 GameScreenSize { get; set; }
    public ScreenOrientation ScreenOrientation => m_ScreenOrientation;

    public Node GetUIRoot() => m_TransUIRoot ?? World.Root;

    public void Initialization(Enum rootTag, float width, float height, ScreenOrientation orientation)
    {
        // A tag that finds nothing keeps the earlier root.
        m_TransUIRoot = World.FindByTag(rootTag.ToString()) ?? m_TransUIRoot;
        (DeviceScreenSize, GameScreenSize, m_ScreenOrientation) = (Device.ScreenSize, new Vector2(width, height), orientation);
        var stretch = DeviceScreenSize / GameScreenSize;
        var (wider, isPortrait) = (stretch.X / stretch.Y, orientation == ScreenOrientation.Portrait);
        // Only the relative shape counts: a 1280x720 landscape design on a 2400x1080 device
        // stretches by 1.875 and 1.5, so wider is 1.25, Ratio (1.25, 1) and FixPixel (160, 0).
        Ratio = wider > 1 ? new Vector2(isPortrait ? wider : Math.Min(wider, kMAXRate), 1) : new Vector2(1, isPortrait ? Math.Min(1 / wider, kMAXRate) : 1);
        if (isPortrait ? wider < 1 : wider > 1)
            FixPixel = GameScreenSize * (Ratio - Vector2.One) / 2;
    }
}

using Orvane.Game;

namespace Orvane.Dev;

public sealed partial class Driver
{
    /// <summary>Stands a puppet on an otherwise empty stage.</summary>
    public UISpineCharacterSlot ShowPuppet(VNCharacterData data)
    {
        var puppet = PoolManager.Instance.Take<UISpineCharacterSlot>(Constants.kPREFAB_UI_VN_SPINE_CHARACTER_SLOT, World.Root);
        puppet.UpdateUI(data, depth: 1);
        return puppet;
    }

    /// <summary>Strokes a body part from side to side, often enough for a pat.</summary>
    public void Pat(string target, int strokes = 5)
    {
        var middle = PointOf(target);
        PressAt(middle);
        for (var stroke = 0; stroke < strokes; stroke++)
            MoveTo(middle + new Vector2(stroke % 2 == 0 ? 30 : -30, 0));
        Release();
    }
}

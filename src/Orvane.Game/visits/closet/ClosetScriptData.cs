/*
 * Carries one closet line with its voice and character look; UICloset copies CHARACTER.CODE into
 * SCRIPT.NAME_CODE before it shows the line.
 */
namespace Orvane.Game;

/// <summary>A row of CLOSET_SCRIPT.</summary>
public partial class ClosetScriptData
{
    public enum kTYPE
    {
        Default = 1,
        ChangeCharacter = 2,
        ChangeCostume = 3,
        ChangeBackGround = 4,
    }

    public int INDEX;
    public kTYPE TYPE;
    public int ORDER;
    public VNSoundData SOUND = new();
    public VNCharacterData CHARACTER = new();
    public VNScriptData SCRIPT = new();
}

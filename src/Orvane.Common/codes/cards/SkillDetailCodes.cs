// Card codes that the game reads and the content builder and the server write.
namespace Orvane.Common;

/// <summary>
/// What a level of a skill raises, as the content builder writes it.
/// SkillDetailData inherits it, so the game names it SkillDetailData.kTYPE.
/// </summary>
public abstract class SkillDetailCodes
{
    public enum kTYPE
    {
        Attack = 1,
        Defense = 2,
        Speed = 3,
    }
}

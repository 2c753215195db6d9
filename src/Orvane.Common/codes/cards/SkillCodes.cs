// Card codes that the game reads and the content builder and the server write.
namespace Orvane.Common;

/// <summary>
/// Whom a skill acts on, as the content builder writes it.
/// SkillData inherits it, so the game names it SkillData.kTARGET.
/// </summary>
public abstract class SkillCodes
{
    public enum kTARGET
    {
        Me = 1,
        Our = 2,
        Enemy = 3,
    }
}

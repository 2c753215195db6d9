using System.Text.Json.Nodes;
using SkillStyle = Orvane.Common.SkillDetailCodes.kTYPE;
using SkillTarget = Orvane.Common.SkillCodes.kTARGET;

namespace Orvane.Content;

/// <param name="Grows">The field that rises with the level, from <paramref name="First"/> by <paramref name="Step"/>.</param>
/// <param name="Fixed">The fields that are the same at every level.</param>
sealed record SkillDesign(int Skill, CardKind Kind, SkillStyle Style, SkillTarget Target, string Grows, decimal First, decimal Step, JsonObject Fixed)
    : Design;

/// <summary>CARD_SKILL: a row for each level of each skill.</summary>
static class SkillFormula
{
    const int MaxSkillLevel = 800008;

    public static void Run(Season season)
    {
        foreach (var skill in season.Design<SkillDesign>("skills"))
        {
            foreach (var level in Enumerable.Range(1, season.Value(MaxSkillLevel)))
            {
                var detail = new JsonObject { ["LEVEL"] = level, ["TYPE"] = (int)skill.Style, ["TARGET_COUNT"] = 1 };
                foreach (var (field, value) in skill.Fixed)
                    detail.Put(field, value);
                detail[skill.Grows] = skill.First + skill.Step * (level - 1);
                season.Add("CARD_SKILL", skill.Origin, new
                {
                    INDEX = skill.Skill * 100 + level,
                    SKILL_INDEX = skill.Skill,
                    CARD_TYPE = skill.Kind,
                    SKILL = detail,
                    TARGET = skill.Target,
                });
            }
        }
    }
}

/*
 * Turns one qualification of a level into text by picking a language key and filling it from the
 * level's fields. Describe first has FaultOf check the field behind the rule, then builds the text
 * in either case. For rules with a list, Professions or Scrolls gives the language keys, and Lines
 * translates them under a heading.
 */
using Emberband.Game.Tables;
using static Emberband.Game.Const.TableDefine;
using static Emberband.Game.Utils.Text;
using Keys = Emberband.Game.Utils.StringKey.UISecret;

namespace Emberband.Game.Screens.Levels;

/// <summary>Puts a secret realm's rules into words.</summary>
public static class SecretRules
{
    public static string Describe(Qualification rule, DRLevel level)
    {
        // A fault is only logged: an empty list still yields its heading alone.
        if (FaultOf(rule, level) is { } fault)
            Log.Warning(fault);

        return rule switch
        {
            Qualification.MaxRoleNum => GetLanguageText(Keys.MaxRoleNum, level.MaxRoleNum),
            Qualification.AssignProfession => Lines(Keys.AssignProfession, Professions(level.AssignProfession)),
            Qualification.DisProfession => Lines(Keys.DisProfession, Professions(level.DisProfession)),
            Qualification.DisSkill => Lines(Keys.DisSkill, Scrolls(level.DisSkill)),
            Qualification.AssignSkill => Lines(Keys.AssignSkill, Scrolls(level.AssignSkill)),
            Qualification.DisAllSill => GetLanguageText(Keys.DisAllSill),
            Qualification.DeathToll => GetLanguageText(Keys.DeathToll, level.DeathToll),
            _ => "",
        };
    }

    /// <summary>
    /// A rule whose guard fails falls to the last arm, so null means that no fault was found.
    /// </summary>
    static string? FaultOf(Qualification rule, DRLevel level) =>
        rule switch
        {
            Qualification.MaxRoleNum when level.MaxRoleNum == 0 => "最大上阵人数异常",
            Qualification.AssignProfession when level.AssignProfession.Count == 0 => "指定职业为空",
            Qualification.DisProfession when level.DisProfession.Count == 0 => "禁止职业为空",
            Qualification.DisSkill when level.DisSkill.Count == 0 => "禁止队长技能为空",
            Qualification.AssignSkill when level.AssignSkill.Count == 0 => "指定队长技能为空",
            _ => null,
        };

    static string Lines(string headingKey, IEnumerable<string> nameKeys) =>
        string.Join('\n', nameKeys.Prepend(headingKey).Select(key => GetLanguageText(key)));

    /// <summary>
    /// Numbers that name no ProfessionType are dropped, so a list of two with one undefined gives
    /// the heading and one name.
    /// </summary>
    static IEnumerable<string> Professions(List<int> types) =>
        types.Select(type => (ProfessionType)type).Where(Enum.IsDefined).Select(type => $"Comm_Profession_{type}");

    static IEnumerable<string> Scrolls(List<int> groups) => groups.Select(ClientEntry.Global.GetMagicScrollNameByGroup);
}

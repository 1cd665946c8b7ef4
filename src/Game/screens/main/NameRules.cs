using Emberband.Game.Player;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using Keys = Emberband.Game.Utils.StringKey.UICreateRole;

namespace Emberband.Game.Screens.Main;

/// <summary>What a player or a hero may be called. Lengths are bytes of UTF-8, so one Chinese character is enough.</summary>
static class NameRules
{
    const int FewestBytes = 3;
    const int MostBytes = SaveLimits.NameBytes;

    /// <summary>Gives the word filter its list. No name is judged rightly before this.</summary>
    public static void LoadForbiddenWords() =>
        Utils.BadWordChecker.SetBadWords([.. Utils.Table.LoadAll<DRIllegality>().Select(row => row.Content), " "]);

    public static bool IsLongEnough(string name) => Utils.BadWordChecker.GetByteLenth(name) >= FewestBytes;

    /// <summary>Whether the name may be taken. If not, a tip tells the player so.</summary>
    public static bool Accept(string name)
    {
        if (FaultOf(name) is null)
            return true;
        Utils.UI.OpenUItips(Utils.StringKey.Tips.PleaseEnterAgainName);
        return false;
    }

    /// <summary>Says what is wrong with a name on a label, which is hidden when nothing is.</summary>
    public static void Explain(string name, Text hint)
    {
        var fault = FaultOf(name);
        hint.Object.Active = fault is not null;
        hint.SetText(fault);
    }

    /// <summary>A random name that suits the language in use.</summary>
    public static string Suggest()
    {
        List<string> names =
            ClientEntry.Localization.Language == Language.ChineseSimplified
                ? [.. Utils.Table.LoadAll<DRRandomName>().Select(row => row.Name)]
                : [.. Utils.Table.LoadAll<DRRandomEnglishName>().Select(row => row.Name)];
        return names.Count > 0 ? Utils.RandomList(names) : "";
    }

    static string? FaultOf(string name) =>
        Utils.BadWordChecker.ContainBadWord(name) ? Keys.ContainIllegal
        : !IsLongEnough(name) ? Keys.CharShort
        : Utils.BadWordChecker.GetByteLenth(name) > MostBytes ? Keys.CharLong
        : null;
}

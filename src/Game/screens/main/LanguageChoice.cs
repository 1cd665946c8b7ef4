namespace Emberband.Game.Screens.Main;

/// <summary>The languages as the title's and the settings' dropdowns list them.</summary>
static class LanguageChoice
{
    static readonly Language[] listed = [Language.ChineseSimplified, Language.English, Language.ChineseTraditional];

    /// <summary>The entry of the language in use.</summary>
    public static int CurrentIndex => Math.Max(0, Array.IndexOf(listed, ClientEntry.Localization.Language));

    /// <summary>Stores an entry's language for the next launch. An entry that is not listed chooses nothing.</summary>
    /// <returns>Whether it takes a restart to show it.</returns>
    public static bool Choose(int index)
    {
        if (index < 0 || index >= listed.Length)
            return false;

        // The language in use stores nothing, unless it takes back a choice that was put off until the next launch.
        var chosen = listed[index];
        if (Utils.Setting.GetString(Const.LocalSettingKey.Language) != chosen.ToString())
        {
            Utils.Setting.SetString(Const.LocalSettingKey.Language, chosen.ToString());
            Utils.Setting.Save();
        }
        return chosen != ClientEntry.Localization.Language;
    }
}

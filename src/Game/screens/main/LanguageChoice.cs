namespace Emberband.Game.Screens.Main;

/// <summary>The languages as the title's and the settings' dropdowns list them.</summary>
static class LanguageChoice
{
    static readonly Language[] listed = [Language.ChineseSimplified, Language.English, Language.ChineseTraditional];

    /// <summary>The entry of the language in use.</summary>
    public static int CurrentIndex => Math.Max(0, Array.IndexOf(listed, ClientEntry.Localization.Language));

    /// <summary>Stores an entry's language for the next launch.</summary>
    /// <returns>Whether it takes a restart to show it.</returns>
    public static bool Choose(int index)
    {
        Utils.Setting.SetString(Const.LocalSettingKey.Language, listed[index].ToString());
        Utils.Setting.Save();
        return listed[index] != ClientEntry.Localization.Language;
    }
}

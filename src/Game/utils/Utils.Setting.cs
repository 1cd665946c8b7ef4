namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>The player's device-local settings. A write lives in memory until <see cref="Save"/>.</summary>
    public static class Setting
    {
        static SettingComponent Store => ClientEntry.Setting;

        /// <summary>The name under which the setting is stored.</summary>
        public static string GetAccountSettingString(Const.LocalSettingKey settingType) => settingType.ToString();

        public static bool HasSetting(Const.LocalSettingKey setting) =>
            Store.HasSetting(GetAccountSettingString(setting));

        public static bool GetBool(Const.LocalSettingKey setting, bool defaultVal = false) =>
            Store.GetBool(GetAccountSettingString(setting), defaultVal);

        public static float GetInt(Const.LocalSettingKey setting, int defaultVal = 0) =>
            Store.GetInt(GetAccountSettingString(setting), defaultVal);

        public static float GetFloat(Const.LocalSettingKey setting, float defaultVal = 0) =>
            Store.GetFloat(GetAccountSettingString(setting), defaultVal);

        /// <summary>A value outside the range falls back, as one that is not a number does.</summary>
        public static float GetFloat(Const.LocalSettingKey setting, float defaultVal, float least, float most) =>
            Store.GetFloat(GetAccountSettingString(setting), defaultVal, least, most);

        public static string GetString(Const.LocalSettingKey setting, string defaultValue = "") =>
            Store.GetString(GetAccountSettingString(setting), defaultValue);

        public static void SetBool(Const.LocalSettingKey setting, bool value) =>
            Store.SetBool(GetAccountSettingString(setting), value);

        public static void SetInt(Const.LocalSettingKey setting, int value) =>
            Store.SetInt(GetAccountSettingString(setting), value);

        public static void SetFloat(Const.LocalSettingKey setting, float value) =>
            Store.SetFloat(GetAccountSettingString(setting), value);

        public static void SetString(Const.LocalSettingKey setting, string value) =>
            Store.SetString(GetAccountSettingString(setting), value);

        /// <summary>Writes the store, and tells the player when it cannot, as the game does of its save.</summary>
        public static void Save()
        {
            if (!Store.Save())
                UI.OpenTipMessage(Const.SettingKey.TipsTitle, "MsgBox_SettingsNotSaved");
        }
    }
}

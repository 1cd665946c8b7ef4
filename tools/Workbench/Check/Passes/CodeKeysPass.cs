/*
 * Gathers text keys from the constants nested in StringKey, from literals in the game's code and
 * from one setting, then looks each up with FollowKey, whose null means no fault. Each key carries
 * the place it came from for the message.
 */
using System.Text.RegularExpressions;

namespace Emberband.Workbench;

/// <summary>The dictionaries hold the catalogue's keys, and those that code spells out where it shows a text.</summary>
sealed partial class CodeKeysPass : LintPass
{
    public override IEnumerable<string> Faults(Content content)
    {
        // Public fields of the nested types must be constants, since GetRawConstantValue throws on
        // others.
        var catalogued =
            from topic in typeof(Utils.StringKey).GetNestedTypes()
            from constant in topic.GetFields()
            select (Place: $"StringKey.{topic.Name}.{constant.Name}", Key: $"{constant.GetRawConstantValue()}");
        var spelt =
            from file in content.Code
            from use in KeyArgument().Matches(file.Value)
            select (Place: file.Key, Key: use.Groups[1].Value);

        return from use in catalogued
                .Concat(spelt)
                .Append((Place: "SettingKey.TipsTitle", Key: Const.SettingKey.TipsTitle))
            let fault = content.FollowKey(use.Key)
            where fault is not null
            select $"{use.Place}: {fault}";
    }

    /// <summary>
    /// A comma or bracket must follow the literal, so a key joined with + is passed over, as is one
    /// that holds a brace or starts with $.
    /// </summary>
    [GeneratedRegex("""(?:GetLanguageText|OpenUItips|OpenMessage|OpenTipMessage|SetText)\(\s*"([^"{]+)"\s*[,)]""")]
    private static partial Regex KeyArgument();
}

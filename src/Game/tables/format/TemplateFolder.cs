/*
 * Supplies compile-time strings, as attribute arguments must be. TemplateNameAttribute splits them
 * at the bar, so one constant can name several folders: AnyEffect becomes the buff effect folder
 * and the effect folder, and a template in either satisfies it.
 */
using static Emberband.Game.Const.Path.PrefabEntity;

namespace Emberband.Game.Tables;

/// <summary>The folders that a <see cref="TemplateNameAttribute"/> can point into.</summary>
public static class TemplateFolder
{
    public const string Role = RoleEntityPath;
    public const string Monster = MonsterEntityPath;
    public const string UISpine = UISpinePath;
    public const string Effect = EffectEntityPath;
    public const string AnyEffect = $"{BuffEffectEntityPath}|{EffectEntityPath}";
    public const string Item = ItemEntityPath;
    public const string Pickup = $"{DropEntityPath}|{ItemEntityPath}";
    public const string LevelModel = EntityRoot + "LevelModel";
    public const string Guide = UIGuidePrefabPath;
    public const string Chapter = UIChapterPrefabPath;
    public const string PushGift = UIGiftPrefabPath;
    public const string Scene = Const.Path.Root + "Scenes/ArtScenes";
}

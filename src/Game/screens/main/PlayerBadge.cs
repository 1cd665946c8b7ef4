using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Main;

/// <summary>Draws who the player is, alike on the home screen and in the profile.</summary>
static class PlayerBadge
{
    /// <summary>Leaves the picture as it is until a head icon has been chosen.</summary>
    public static void ShowHeadIcon(Image picture)
    {
        if (ClientEntry.Global.HeadIconId > 0 && Utils.Table.Load<DRHeadIcon>(ClientEntry.Global.HeadIconId) is { } row)
            picture.Sprite = ClientEntry.TableReferenceResourceLoader.LoadSpriteSync(row, nameof(row.Icon));
    }

    /// <summary>At the top level the bar is full and has no figures.</summary>
    public static void ShowExperience(Slider bar, Text figures)
    {
        var (level, exp) = (ClientEntry.Global.PlayerLevel, ClientEntry.Global.PlayerExp);
        var needed = level < Utils.Table.LoadAll<DRPlayer>().Count ? Utils.Table.Load<DRPlayer>(level)?.Exp ?? 0 : 0;
        figures.Object.Active = needed > 0;
        figures.Value = $"{exp}/{needed}";
        bar.Value = needed > 0 ? (float)exp / needed : bar.Max;
    }
}

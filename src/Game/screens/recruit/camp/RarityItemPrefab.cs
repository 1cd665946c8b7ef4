using Emberband.Game.Player;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.UI;
using Keys = Emberband.Game.Utils.StringKey;

namespace Emberband.Game.Screens.Recruit;

public sealed class RarityModel(int quality, Action<int, bool> chosen, List<HeroModel> heroes) : ListItemModel
{
    public readonly int Quality = quality;
    public readonly Action<int, bool> GetRarity = chosen;
    public readonly List<HeroModel> rolelist = heroes;
}

/// <summary>A quality to tick for a batch, with the number of its heroes who stand in no team.</summary>
public sealed class RarityItemPrefab : ListItemView<RarityModel>
{
    static readonly (string Key, string Colour)[] Looks =
    [
        (Keys.UICamp.Camp_D, "#e2dace"),
        (Keys.UICamp.Camp_C, "#9bdc54"),
        (Keys.UICamp.Camp_B, "#70b6ff"),
        (Keys.UICamp.Camp_A, "#cf7dff"),
    ];

    [Bound]
    public required Toggle Tick;

    [Bound]
    public required Text Label;

    [Bound]
    public required Image Badge;

    protected override void Show(RarityModel model)
    {
        var (key, colour) = Looks[model.Quality - 1];
        var spare = GetSplotNum(model);
        Tick.IsOn = false;
        Badge.ShowNth(ClientEntry.MaterialCache.HeroQualityList, model.Quality);
        (Label.Value, Label.Color) = ($"{Utils.Text.GetLanguageText(key)}({spare})", Color.Parse(colour));
    }

    /// <summary>The heroes of the quality who stand in no team, so that a batch may take them.</summary>
    static int GetSplotNum(RarityModel model) =>
        model.rolelist.Count(hero => hero.RoleTable.Rarity == model.Quality && !hero.IsTeam);

    void OnChangedValue(bool ison) => data?.GetRarity(data.Quality, ison);
}

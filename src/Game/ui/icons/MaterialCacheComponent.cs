using Emberband.Game.Core;

namespace Emberband.Game.UI;

/// <summary>The materials and sprites that many screens share. Entry n - 1 of each list serves quality, rarity or star n.</summary>
public sealed class MaterialCacheComponent : IFrameworkComponent
{
    public Material ImageGrayMaterial => Material.Grey;

    public Material SpineGrayMaterial => Material.Grey;

    public Material SpineNormalMaterial => Material.Default;

    [Bound]
    public Sprite[] HeroQualityFrameList { get; private set; } = [];

    /// <summary>The rarity badges.</summary>
    [Bound]
    public Sprite[] HeroQualityList { get; private set; } = [];

    [Bound]
    public Sprite[] ItemQualityFrameList { get; private set; } = [];

    [Bound]
    public Sprite[] AwakenIconList { get; private set; } = [];

    [Bound]
    public Sprite[] ProfIconList { get; private set; } = [];
}

/*
 * Gathers the tagged plots of the whole world and fills them kind by kind from one shrinking list.
 * Small plots are offered first to three kinds; the large ones then join whatever is left for the
 * other three, and decoration takes the rest.
 */
namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A town's stock of buildings. At its start it puts shops and services on the plots that the areas have kept.</summary>
public sealed class BuildLibrary : Behaviour
{
    [Bound]
    public int HospitalCount;

    [Bound]
    public int PoliceCount;

    [Bound]
    public int GunShopCount;

    [Bound]
    public int ShopCount;

    [Bound]
    public int RestaurantCount;

    [Bound]
    public int SchoolCount;

    [Bound]
    public List<Template> FunctionalLibrary = [];

    [Bound]
    public List<Template> HouseLibrary = [];

    /// <summary>Mere decoration.</summary>
    [Bound]
    public List<Template> NotEnterLibrary = [];

    protected override void OnStart()
    {
        var kept = World.FindAllWithTag(Const.Build_Functional).Select(plot => plot.Require<Blueprint>()).ToList();

        var plots = kept.FindAll(plot => plot.Size == BuildSize._2x3);
        ConfirmBuildType(BuildTag.GunShop, GunShopCount, plots, FunctionalLibrary);
        ConfirmBuildType(BuildTag.Restaurant, RestaurantCount, plots, FunctionalLibrary);
        ConfirmBuildType(BuildTag.Shop, ShopCount, plots, FunctionalLibrary);

        plots.AddRange(kept.Where(plot => plot.Size == BuildSize._4x6));
        ConfirmBuildType(BuildTag.Hospital, HospitalCount, plots, FunctionalLibrary);
        ConfirmBuildType(BuildTag.Police, PoliceCount, plots, FunctionalLibrary);
        ConfirmBuildType(BuildTag.School, SchoolCount, plots, FunctionalLibrary);
        // The count is read before the call, and each attempt removes a plot, so every remaining
        // plot gets exactly one try.
        ConfirmBuildType(BuildTag.NotEnter, plots.Count, plots, NotEnterLibrary);
    }

    /// <summary>An attempt on a plot that no building fits still counts.</summary>
    static void ConfirmBuildType(BuildTag tag, int attempts, List<Blueprint> plots, List<Template> templates)
    {
        var candidates = BuildPrefab.Of(templates).Where(building => building._BuildTag == tag).ToList();
        for (; attempts > 0 && plots.Count > 0; attempts--)
        {
            // A plot where nothing fits stays in the list and can be picked again: with one small
            // and one large plot left and only large hospitals, two attempts may both hit the
            // small one and build none.
            var plot = Utils.RandomList(plots);
            var isBuilt = BuildPrefab.Build(candidates, plot);
            // A plot left unbuilt keeps its marker.
            if (isBuilt)
                plot.Object.Destroy();
            if (isBuilt || tag == BuildTag.NotEnter)
                plots.Remove(plot);
        }
    }
}

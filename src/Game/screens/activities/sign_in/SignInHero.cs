/*
 * Shows a hero's name, profession, quality and animated model, and lets the model alternate
 * between idling and a skill. InitSevenDay must run first, as nothing is animated without a model.
 * The frame update then counts the rest time, and Rest ends each show and starts the count anew.
 */
using Emberband.Game.Core;
using Emberband.Game.Screens.Heroes;
using Emberband.Game.Tables;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Activities;

/// <summary>The hero whom the last sign-in day gives, who shows off a skill now and then.</summary>
public sealed class SignInHero : ComponentBase
{
    [Bound]
    public required Text heroname;

    [Bound]
    public required Image quality;

    [Bound]
    public required Image pro;

    [Bound]
    public required SceneObject root;

    [Bound]
    public List<Sprite> qualitylist = [];

    [Bound]
    public List<Sprite> prolist = [];

    /// <summary>Seconds of rest between two shows; 0 for none.</summary>
    [Bound]
    public float inter = 4;

    UISpine? anim;
    bool isskill;
    float curtime;

    public override bool IsEnableUpdateEveryFrame => true;

    public void InitSevenDay(DRRole roletable)
    {
        heroname.SetText(roletable.Name);
        heroname.Color = Utils.GetQualityColor(roletable.Rarity);
        pro.ShowNth(prolist, roletable.ProfType);
        quality.ShowNth(qualitylist, roletable.Rarity);
        anim = UISpine.Replace(root, roletable.Model);
    }

    public override void OnUpdateEveryFrame(float elapseSeconds)
    {
        // The order of the tests matters: curtime grows only when the others let it, so a running
        // skill does not use up the next rest.
        if (anim is null || inter <= 0 || isskill || (curtime += elapseSeconds) <= inter)
            return;

        // Set before playing, so that Rest has the last word even if it were called at once.
        isskill = true;
        anim.PlayOnce("jineng", Rest);
    }

    void Rest()
    {
        (isskill, curtime) = (false, 0);
        anim?.PlayAnimation("daiji", isLoop: true);
    }
}

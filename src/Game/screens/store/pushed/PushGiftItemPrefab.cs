using Emberband.Game.Screens.Heroes;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Store;

/// <summary>The page of one pushed gift: its terms beside a picture, or beside two figures that show off.</summary>
public sealed class PushGiftItemPrefab : PushGiftTerms
{
    const string Idle = "daiji";
    const string Skill = "jineng";

    [Bound]
    public required Image Banner;

    [Bound]
    public required SceneObject root;

    [Bound]
    public required SceneObject root2;

    /// <summary>Seconds between two flourishes of the first figure; 0 for none.</summary>
    [Bound]
    public float inter1;

    [Bound]
    public float inter2;

    /// <summary>The first figure begins with its flourish.</summary>
    [Bound]
    public bool isskill1;

    [Bound]
    public bool isskill2;

    public enum PushGiftType
    {
        FirstCharge = 1,
        Normal = 2,
    }

    public override void InitInfo(PushedGift offer, bool canDecline)
    {
        base.InitInfo(offer, canDecline);
        var row = offer.Table;
        Banner.ShowIcon(row);
        Banner.Object.Active = (PushGiftType)row.Type != PushGiftType.FirstCharge;
        if (Banner.Object.Active)
            return;
        StartRoutine(Perform(UISpine.Replace(root, row.Model1), inter1, isskill1));
        StartRoutine(Perform(UISpine.Replace(root2, row.Model2), inter2, isskill2));
    }

    static IEnumerable<Wait> Perform(UISpine? figure, float interval, bool atOnce)
    {
        if (figure is null || interval <= 0)
            yield break;

        // A figure starts its idle clip in its first frame, which would cut a flourish short.
        figure.InitSpine();
        yield return atOnce ? Wait.Frame : Wait.Seconds(interval);
        while (true)
        {
            figure.PlayOnce(Skill);
            yield return Wait.Seconds(figure.GetActionTime(Skill));
            figure.PlayLoop(Idle);
            yield return Wait.Seconds(interval);
        }
    }
}

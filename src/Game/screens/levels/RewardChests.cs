using System.Globalization;
using Emberband.Game.Player;
using Emberband.Game.Screens.Activities;
using Emberband.Game.UI;

namespace Emberband.Game.Screens.Levels;

/// <summary>What a chapter's star boxes and a secret realm's boxes have in common.</summary>
static class RewardChests
{
    const string OpeningClip = "02";
    const float PreviewWidthPerReward = 100;
    const float PreviewHeight = 150;

    /// <summary>Reads "id,count,id,count". A last field without a partner is ignored.</summary>
    public static List<SaveCommonPair> Contents(string text) =>
        [
            .. text.Split(',')
                .Chunk(2)
                .Where(pair => pair.Length == 2)
                .Select(pair => new SaveCommonPair(
                    int.Parse(pair[0], CultureInfo.InvariantCulture),
                    int.Parse(pair[1], CultureInfo.InvariantCulture)
                )),
        ];

    public static void PlayOpening(UISpine chest, Action opened)
    {
        chest.GetSpineSkeletonGraphic().Clip = OpeningClip;
        chest.PlayOnce(opened);
    }

    /// <summary>Fills the panel with a copy of the cell for each reward, and shows it at the anchor.</summary>
    /// <param name="backdrop">Lies under the panel, and keeps its place on the screen.</param>
    public static void ShowPreview(
        string contents,
        SceneObject anchor,
        SceneObject backdrop,
        Widget panel,
        ItemsObj cell
    )
    {
        panel.DestroyChildren();
        backdrop.Active = panel.Active = true;
        backdrop.SetParent(anchor, keepWorld: true);
        panel.SetParent(anchor, keepWorld: true);
        panel.LocalPosition = Vector3.Zero;

        var rewards = Contents(contents);
        panel.Size = new(PreviewWidthPerReward * rewards.Count, PreviewHeight);
        foreach (var reward in rewards)
        {
            var copy = Utils.UI.InstantiateUI(cell, panel);
            copy.Object.Active = true;
            copy.SetInfor(reward.id, reward.value);
        }
    }

    public static void HidePreview(SceneObject backdrop, Widget panel)
    {
        panel.DestroyChildren();
        backdrop.Active = panel.Active = false;
    }
}

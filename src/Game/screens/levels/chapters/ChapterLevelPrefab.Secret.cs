/*
 * Runs the secret realm button on a chapter's map: its lock, badge and news mark, and the dialog
 * it opens. SecretInfor draws them from the chapter's progress and the stored result, and
 * OnClickSecretBtn clears the news.
 */
using Emberband.Game.Tables;

namespace Emberband.Game.Screens.Levels;

public sealed partial class ChapterLevelPrefab
{
    [Bound]
    public required SceneObject SecretObj;

    [Bound]
    public required SceneObject SecretLock;

    [Bound]
    public required Image SecretBadge;

    /// <summary>By grade, from 1.</summary>
    [Bound]
    public List<Sprite> SecretBadgeList = [];

    [Bound]
    public required SceneObject RetHot;

    public void OnClickSecretBtn()
    {
        if (CurTable is null || !CurTable.IsPassed())
            return;

        OpenDialog(CurTable.SecretId, Const.Path.PrefabUI.UISecret);
        // RemoveAll returns how many it took out; with 0 there was no news, so the marks and the
        // save are skipped.
        if (Player.LevelData.SecretIsShowRedHot.RemoveAll(id => id == CurTable.Id) == 0)
            return;

        RetHot.Active = false;
        UISelectLevel.Shown?.RefreshRedHot();
        Player.Save();
    }

    void SecretInfor(DRChapter chapter)
    {
        var isOpen = chapter.IsPassed();
        var best = isOpen ? Player.SecretResult(chapter.SecretId) : null;
        SecretObj.Active = chapter.SecretId != 0;
        RetHot.Active = chapter.HasSecretNews();
        SecretLock.Active = !isOpen;
        SecretBadge.Object.Active = isOpen;
        SecretBadge.Color = best is null ? Color.Grey : Color.White;
        // Type 1 takes the first sprite; 0 leaves the sprite as it was.
        if (best is { Type: > 0 })
            SecretBadge.Sprite = SecretBadgeList[best.Type - 1];
    }
}

/*
 * Shows one death and then makes way for the next. InitInfo fills the notice and slides it in, and
 * OnUpdate measures its stay, shrinks it away and takes the next entry from Record.DeathTips. The
 * object comes from a pool and goes back to it, so its fields carry over from one showing to the
 * next.
 */
using Emberband.Game.Combat.Scene;
using Emberband.Game.Core;
using Emberband.Game.Tables;
using static Emberband.Game.Screens.Combat.BattleScreens;

namespace Emberband.Game.Screens.Combat;

/// <summary>The notice of one death. As it leaves, it calls up the next one that waits.</summary>
public sealed class UIDeathInfo : Behaviour
{
    const float MoveSeconds = 0.5f;
    const float StaySeconds = 1.5f;
    const float HurriedStaySeconds = 0.5f;

    [Bound]
    public required Text Name;

    [Bound]
    public required Image Quality;

    [Bound]
    public Vector2 StartRoot,
        EndRoot;

    /// <summary>
    /// lastTime is set back to 0 as a notice leaves, since InitInfo does not reset it.
    /// </summary>
    float hideTime = StaySeconds,
        lastTime;
    bool show;
    SceneObjectPoolComponent.Pool? pool;

    public void InitInfo(DRRole hero, string name, SceneObjectPoolComponent.Pool home)
    {
        (show, pool) = (true, home);
        // ProfType counts from 1 and the list from 0, so type 3 takes entry 2.
        Quality.Sprite = ClientEntry.MaterialCache.ProfIconList[hero.ProfType - 1];
        // A name equal to the table's is a language key and is translated; another name is shown
        // as it stands.
        var who = Utils.RichTextColor(
            name == hero.Name ? Utils.Text.GetLanguageText(name) : name,
            Utils.GetQualityHexColor(hero.Rarity)
        );
        Name.Value = $"{who} <color=#CC6B6B>{Utils.Text.GetLanguageText("Comm_RoleDeath")}</color>";
        Object.LocalScale = Vector3.One;
        Object.LocalPosition = StartRoot.XYZ;
        Object.TweenLocalPosition(EndRoot.XYZ, MoveSeconds).InRealTime();
    }

    protected override void OnUpdate()
    {
        if (!show || (lastTime += Time.FixedDelta) <= hideTime)
            return;

        (lastTime, show) = (0, false);
        // The object returns to the pool only once it has shrunk, so it cannot be handed out again
        // in mid-tween.
        Object.TweenScale(0, MoveSeconds).InRealTime().OnComplete(() => pool?.Push(Object));
        AnnounceNext();
        hideTime = Record.DeathTips.Count > 0 ? HurriedStaySeconds : StaySeconds;
    }

    static void AnnounceNext()
    {
        // Cleared before the event is raised, because showing the next notice sets it again.
        Record.isdeath = false;
        if (Record.DeathTips is not [var next, ..])
            return;

        Record.DeathTips.RemoveAt(0);
        Battle.Shown?.RoleDeathTips?.Invoke(next.RoleTable, next.Name);
    }
}

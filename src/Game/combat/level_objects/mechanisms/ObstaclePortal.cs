/*
 * Switches and triggers both end in OpenThis, which refuses while a combination is set but not
 * met. Once isOpen is set it stays so, and repeated calls during the fade do nothing.
 */
using static Emberband.Game.Const.TableDefine.Audio;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A gate that bars the way until it is opened, and then fades away.</summary>
public sealed class ObstaclePortal : BaseMechanisms
{
    const float FadeSeconds = 1;

    bool isOpen;

    public override bool Bars => !isOpen && base.Bars;

    /// <summary>
    /// The switch's direction is ignored, so turning it off opens the gate too.
    /// </summary>
    public override void Click(bool on) => OpenThis();

    public override void Trigger()
    {
        if (isOpen)
            return;

        Utils.UI.OpenUItips(Utils.StringKey.Tips.OrgansIsOpen);
        OpenThis();
    }

    public void OpenThis()
    {
        if (isOpen)
            return;
        if (passwords.Count > 0 && !passwordsOK)
        {
            Utils.UI.OpenUItips(Utils.StringKey.Tips.OrgansNeedOpen);
            return;
        }

        isOpen = true;
        ClientEntry.LogicSound.Play(AudioIDType.Mechanism);
        // Colliders and navigation obstacles go at once, so the way is free while the sprites are
        // still fading.
        Object.GetAllInChildren<Collider>().ForEach(collider => collider.Enabled = false);
        Object.GetAllInChildren<NavObstacle>().ForEach(obstacle => obstacle.Enabled = false);
        Object.GetAllInChildren<SpriteRenderer>().ForEach(sprite => sprite.TweenAlpha(0, FadeSeconds));
        After(FadeSeconds, Object.Destroy);
    }
}

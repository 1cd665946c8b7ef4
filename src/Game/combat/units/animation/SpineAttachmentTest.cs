/*
 * Builds its button panel whenever it is enabled and destroys it when disabled. A press takes the
 * sprite on "wuqi" from ChangeSkin and sets it on "gongjian" of skeAnim.
 */
namespace Emberband.Game.Combat.Units;

/// <summary>For developers: a button that hands one figure the weapon of another.</summary>
public sealed class SpineAttachmentTest : Behaviour
{
    const string Panel = """
        <Canvas>
          <Button view="Image" color="grey" anchor="top-left" at="10 -10" size="200 100"><Text text="Test" /></Button>
        </Canvas>
        """;

    [Bound]
    public required Skeleton skeAnim;

    [Bound]
    public required Skeleton ChangeSkin;

    SceneObject? panel;

    protected override void OnEnable()
    {
        panel = Template.FromText(Panel).Instantiate();
        panel.GetInChildren<Button>()?.OnClick.Add(HandOver);
    }

    protected override void OnDisable() => panel?.Destroy();

    void HandOver()
    {
        // When ChangeSkin has no sprite there, skeAnim keeps the one it has.
        if (ChangeSkin.Puppet.SpriteOn("wuqi") is { } weapon)
            skeAnim.Puppet.SetSprite("gongjian", weapon);
    }
}

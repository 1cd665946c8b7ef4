namespace Emberband.Game.Screens.Souls;

/// <summary>The tab of one profession's temple.</summary>
public sealed class PalaceButton : Behaviour
{
    [Bound]
    public Const.TableDefine.ProfessionType Profession;

    [Bound]
    public required SceneObject Marker,
        RedHot;
}

/*
 * Declares the hero list, index and widgets that UIGamingCareer's other code shares.
 */
namespace Emberband.Game;

public sealed partial class UIGamingCareer
{
    public List<HeroModel> DRole = [];
    public int index;
    public required Text RoleName;
    public required SceneObject changeBg;
    public required SceneObject ClearBackground;
}

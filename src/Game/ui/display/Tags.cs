using Emberband.Game.Core;
using Emberband.Game.Tables;

namespace Emberband.Game.UI;

/// <summary>Says which activity a button or tab opens.</summary>
public sealed class ButtonActivityType : Behaviour
{
    [Bound]
    public ActivityType activityType;
}

/// <summary>Ties any one value to a scene object.</summary>
public sealed class GUIDataHolder : Behaviour
{
    object? _data;

    public static void SetData(SceneObject holder, object? value) => holder.GetOrAdd<GUIDataHolder>()._data = value;

    public static object? GetData(SceneObject holder) => holder.GetOrAdd<GUIDataHolder>()._data;
}

/// <summary>Lets a template carry a set of melee weapon pictures.</summary>
public sealed class MeleeImgList : Behaviour
{
    [Bound]
    public List<Sprite> HandMeleeList = [];
}

/// <summary>Marks a line of attribute information.</summary>
public sealed class AttributeInfoItem : ComponentBase;

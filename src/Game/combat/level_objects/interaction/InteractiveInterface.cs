using Emberband.Game.Combat.Scene;

namespace Emberband.Game.Combat.LevelObjects;

/// <summary>The icon of the interact button. With nothing near, it sprints.</summary>
public enum InteractiveType
{
    Run,
    Rescue,
    Room,
    OnOff,
    ObstaclePortal,
    Altar,
    Turret,
    Count,
}

/// <summary>Something that the leader uses with the interact button.</summary>
public interface InteractiveInterface
{
    /// <summary>The marker that shows while it is the one selected.</summary>
    SceneObject? GetTipsObject();

    InteractiveType GetInteractionType();

    Vector3 GetPosition();

    /// <summary>Uses it.</summary>
    void Interactive();
}

/// <summary>How every interactive offers itself to the battle and marks itself.</summary>
public static class Interactives
{
    /// <summary>A prompt's marker, around its place, in world units.</summary>
    static readonly Vector2 MarkerSize = new(0.7f, 0.7f);

    /// <summary>A prompt's marker, with the words that float over it, if any, in the world.</summary>
    public static Rect PromptRect(this SceneObject prompt)
    {
        var marker = Rect.Around(prompt.Position.XY + Vector2.UnitY * MarkerSize.Y / 2, MarkerSize);
        return prompt.GetInChildren<Text>() is { } words ? marker.Union(words.Widget.WorldRect) : marker;
    }

    public static void EnterInteractive(this InteractiveInterface offered) => Battle.Shown?.PushInteractive(offered);

    public static void LeaveInteractive(this InteractiveInterface offered)
    {
        offered.HideTag();
        Battle.Shown?.RemoveInteractive(offered);
    }

    public static void InteractiveTag(this InteractiveInterface offered, bool show) =>
        offered.GetTipsObject()?.Active = show;

    public static void ShowTag(this InteractiveInterface offered) => offered.InteractiveTag(true);

    public static void HideTag(this InteractiveInterface offered) => offered.InteractiveTag(false);
}

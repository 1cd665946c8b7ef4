namespace Emberband.Game.UI;

/// <summary>The message box, as the helpers that open and close it from any area see it.</summary>
public interface IMessageBox
{
    /// <summary>Whether it asks this message.</summary>
    bool Shows(string message);

    void CloseSelf();
}

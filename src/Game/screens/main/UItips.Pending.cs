/*
 * Gives UItips a method that takes a title, a message and a replace flag and does nothing with
 * them.
 */
namespace Emberband.Game;

public partial class UItips
{
    public void NewTipsImage(string title, string msg, bool replace) { }
}

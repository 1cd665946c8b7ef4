/*
 * Checks how the library's log lines become one reason for the player. Both detailed cases carry
 * the number 65544, so the number alone cannot tell a missing display from another failure;
 * without an error line the plain no-display text is used.
 */
using Emberband.Desktop;

namespace Emberband.Window.Tests;

public sealed class LibraryFailureTests
{
    const string NoDisplay = "found no display.";

    [Theory]
    [InlineData(new string[] { "GLFW: Failed to initialize GLFW" }, NoDisplay)]
    [InlineData(
        new[] { "GLFW: Error: 65544 Description: X11: Failed to open display :56", "GLFW: Failed to initialize GLFW" },
        NoDisplay + " (65544 Description: X11: Failed to open display :56)"
    )]
    [InlineData(
        new[] { "GLFW: Error: 65544 Description: X11: Failed to load Xlib", "GLFW: Failed to initialize GLFW" },
        "could not start its window: 65544 Description: X11: Failed to load Xlib"
    )]
    public void TheLibrarysOwnErrorIsToldAndOnlyAMissingDisplayIsCalledOne(string[] said, string why) =>
        Assert.Equal(why, LibraryFailure.Why(said, NoDisplay));
}

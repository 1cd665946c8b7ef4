using Emberband.LaunchProbe;

/// <summary>
/// Named in the environment as a startup hook, this assembly is loaded into the game as players get it, unpacked from
/// its archive, before the game's own start: the probe then plays in the game's place, so that what is measured is the
/// published game with the runtime and the fonts that it brings. The game's arguments name what the probe does.
/// </summary>
static class StartupHook
{
    public static void Initialize()
    {
        Probe.Run(Environment.GetCommandLineArgs()[1..]);
        Environment.Exit(0);
    }
}

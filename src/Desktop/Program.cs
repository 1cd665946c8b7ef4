// Enters the game on the process's main thread, handing it no command-line arguments.
new Emberband.Desktop.DesktopGame().Play();

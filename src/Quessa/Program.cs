using Quessa.Desktop;
using Quessa.Engine.Storage;
using Quessa.Game.Scenes;

var scenes = GameScenes.Create();
var (settings, error) = Settings.Parse(args, Environment.GetEnvironmentVariable, scenes.Names.ToList());
if (settings == null)
{
    Console.Error.WriteLine($"quessa: {error}");
    return 2;
}
if (settings.Help)
{
    Console.Out.WriteLine(Settings.Usage);
    return 0;
}
// raylib crashes outright when it finds no display, so look first.
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("no display: set DISPLAY or run under xvfb-run");
    return 2;
}
// Before anything is written there, the log included: two copies on one folder would undo each other's saves.
using var folder = DataFolderLock.TryTake(settings.DataDir, out var lockError);
if (folder == null)
{
    Console.Error.WriteLine($"quessa: {lockError}");
    return 2;
}
return DesktopApp.Run(settings, scenes, settings.Scene ?? GameScenes.First);

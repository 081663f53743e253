using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;

namespace Quessa.Desktop;

/// <summary>
/// Builds the first scene once, in a world of its own with no window, sound or files, on another
/// thread while the window opens: most of a cold build is compiling its code, and once this has
/// run the real build finds that done. The world is dropped; the real one is built after it.
/// </summary>
internal static class Warmup
{
    public static Task Start(SceneRegistry scenes, string scene) => Task.Run(() =>
    {
        try
        {
            var world = new World(new Engine.Services.Platform { Log = new QuietLog(), Prefs = new MemoryPreferenceStore() }, scenes);
            world.LoadScene(scene);
            world.Frame(0f);
            world.Frame(1 / 60f);
            new DrawList().Gather(world);
        }
        catch (Exception)
        {
            // Only a head start: the real build reports its own faults.
        }
    });

    private sealed class QuietLog : ILog
    {
        public void Info(string line) { }
        public void Error(string line) { }
    }
}

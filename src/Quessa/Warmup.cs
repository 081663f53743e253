using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Services;
using Quessa.Engine.Storage;
using Quessa.Game;
using Quessa.Game.Assets;
using Quessa.Game.Scenes;
using MainScene = Quessa.Game.Scenes.Main.MainScene;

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
            if (scene is MainScene.Name or ItemsTestScene.Name) ItemLooksFirst();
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
        // This world is garbage now, as large as the real one about to be built: collected here,
        // its memory is used again by that build instead of adding to it.
        GC.Collect();
    });

    /// <summary>
    /// The item looks' sprites, more than half of a cold build of a scene with the item box: one
    /// kind a task, side by side, before the scene. They are made once and shared by any world.
    /// </summary>
    private static void ItemLooksFirst()
    {
        Parallel.For(0, (int)Item.Type.Max, k => _ = ItemLooks.Of((Item.Type)k).Sprite);
        // Their working lists are garbage now, and no collection would come for a long while (the
        // first generation's budget here is larger than the whole build): collected now, that
        // memory is used again by the scene's build instead of adding to it.
        GC.Collect();
    }

    private sealed class QuietLog : ILog
    {
        public void Info(string line) { }
        public void Error(string line) { }
    }
}

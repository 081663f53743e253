/*
 * Checks that the kayak spot accepts the oar but writes nothing to the save, by playing one full
 * use, a restart and a second use through SpotRig.
 */
using System.Numerics;
using Quessa.Game.Scenes.Common;
using static Quessa.Game.Tests.items.ItemsWorld;

namespace Quessa.Game.Tests.gimmicks.itemuse;

public class KayakPanelTests
{
    [Fact]
    public void The_oar_fits_without_saving_so_after_a_reload_the_kayak_takes_it_again()
    {
        var rig = SpotRig.Start(typeof(KayakPanel),
            more: (room, click) => Pickups.Place(room, Item.Type.OarQuessa, new Vector3(0.45f, 1f, 0), Fit.Side(0.15f), Rest.Standing(0), click));
        rig.W.Host.Tap("Room/OarQuessa");
        rig.ZoomIn();
        rig.W.TapSlot(0);
        rig.W.Mark();
        var sounds = rig.W.Host.Audio.Played.Count;

        rig.Tap();
        Assert.Empty(rig.W.Saves);
        Assert.Equal(new[] { SpotRig.OnTV }, rig.W.Host.Audio.Played.Skip(sounds));
        Assert.Equal(new[] { "self off, depth 1" }, rig.Fired);
        Assert.Equal("self off, depth 1", rig.State());
        Assert.All(Contents, k => Assert.Null(k));

        // Restart empties Fired before it reloads, so the empty list below means the restore
        // itself fired nothing.
        rig.Restart();
        Assert.Equal("self on, depth 0", rig.State());
        Assert.Empty(rig.Fired);
        Assert.Equal(Item.Type.OarQuessa, Contents[0]);

        rig.W.TapSlot(0);
        rig.Tap();
        // No close-up was entered in this run, hence depth 0 where the first use had 1.
        Assert.Equal(new[] { "self off, depth 0" }, rig.Fired);
    }
}

using System.Numerics;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Engine.Services;
using Quessa.Engine.Ui;
using Quessa.Game.Tests.rooms;

namespace Quessa.Game.Tests;

/// <summary>
/// The window keeps its last picture while the gathered frame is unchanged, and taps keep their
/// walk of the tree while the world is. Each case is one change the finished game makes (a lock's
/// picture set by its component, a prop's animation, the advertising layer's screens and lines):
/// the frame it shows in must draw anew, and the next tap must already see it.
/// </summary>
public class KeptPictureTests
{
    private const int TVWall = 2, BarWall = 3;

    /// <summary>The Main scene with the how-to card closed and the advertising network's first answers in.</summary>
    private static MainWorld Settled()
    {
        var w = MainWorld.Start();
        for (var i = 0; i < 600 && w.Host.World.Timers.Pending > 0; i++) w.Host.Frames(1);
        Assert.Equal(0, w.Host.World.Timers.Pending);
        return w;
    }

    /// <summary>Gathers the frame as the window would; true when it would draw anew.</summary>
    private static bool Gather(DrawList list, MainWorld w)
    {
        list.Gather(w.Host.World);
        return list.Changed;
    }

    [Theory]
    [InlineData("a mark cell", TVWall, "LivingRoom/TVBoard_Zoom>ZC_TVBoard", "TVBoard_Lock>ZC_TVBoardLock", "TVBoard_Cell0_Tap")]
    [InlineData("a number dial", TVWall, "LivingRoom/TVBoard_Zoom>ZC_TVBoard", "WoodBox_Lock>ZC_WoodBoxLock", "WoodBox_Dial0_Tap")]
    [InlineData("a letter wheel", BarWall, "LivingRoom/Chest_Zoom>ZC_Chest", "CocktailChest_Lock>ZC_ChestLock", "Chest_Wheel0_Tap")]
    public void A_press_that_sets_a_new_picture_on_a_lock_face_draws_the_room_anew(string kind, int wall, string zoom, string lockView, string press)
    {
        var w = Settled();
        w.Turn(wall);
        w.Into(zoom);
        w.Into(lockView);
        var list = new DrawList();
        w.Host.Frames(2);
        Gather(list, w);
        Assert.False(Gather(list, w), "a frame where nothing moved");
        var faces = Pictures(w);

        w.TapReaching(w.Host.Find($"{w.ShowingCamera.GameObject.Path}/{press}"));
        Assert.NotEqual(faces, Pictures(w));
        Assert.True(Gather(list, w), $"{kind} pressed");
        Assert.True(list.RoomChanged, $"{kind} is in the room's picture");
        w.Host.Frames(1);
        Assert.False(Gather(list, w), "the frame after, with nothing new");
    }

    /// <summary>Which picture every shape of the scene shows, in tree order.</summary>
    private static List<Picture?> Pictures(MainWorld w) => w.Host.World.FindAll<ShapeRenderer>().Select(r => r.Picture).ToList();

    [Theory]
    [InlineData("the fish jumping", "ZC_Pool", "Fish_Hotspot", "Pool/Fish_Anchor/Fish", 50, 70)]
    [InlineData("the cloche lifted", "ZC_PoolTable", "Pool/Cloche/Dome/Cloche_Hotspot", "Pool/Cloche/Dome", 25, 35)]
    public void Every_frame_a_prop_moves_in_draws_the_room_anew_and_no_other(string prop, string view, string hotspot, string moves, int least, int most)
    {
        var w = Settled();
        w.Push("Pool", "ZC_Pool");
        if (view != "ZC_Pool") w.Enter($"PoolTable_Zoom>{view}");
        var moved = w.Find(moves);
        var target = w.Target(hotspot);
        var list = new DrawList();
        w.Host.Frames(2);
        Gather(list, w);
        w.TapReaching(target);
        Gather(list, w);
        var at = moved.Transform.Position;
        var moving = 0;
        // Up to two seconds: a wait, the movement, and stillness after.
        for (var i = 0; i < 120; i++)
        {
            w.Host.Frames(1);
            var drawn = Gather(list, w);
            var step = moved.Transform.Position != at;
            at = moved.Transform.Position;
            if (step) moving++;
            Assert.True(step == drawn, $"{prop}, frame {i}: it {(step ? "moved" : "stood")} and the frame was {(drawn ? "" : "not ")}drawn anew");
            Assert.Equal(step, list.RoomChanged);
        }
        Assert.InRange(moving, least, most);
        // What rides on the prop takes the tap where it now shows.
        var p = w.Host.World.Taps.ScreenPointOf(target);
        if (p != null) Assert.Equal(target.Path, w.Host.World.Taps.Resolve(p.Value).Target);
    }

    [Fact]
    public void A_banner_filled_by_the_network_draws_the_canvases_anew_keeps_the_room_and_takes_the_next_tap()
    {
        var w = MainWorld.Start();
        var list = new DrawList();
        var banner = w.Host.Find(HouseAdScreens.RootName(AdFormat.Banner));
        Gather(list, w);
        var frames = 0;
        while (!banner.ActiveSelf && frames++ < 300)
        {
            w.Host.Frames(1);
            var drawn = Gather(list, w);
            if (banner.ActiveSelf)
            {
                Assert.True(drawn, "the frame the banner shows in");
                Assert.False(list.RoomChanged, "a banner over the room keeps the room's picture");
            }
        }
        Assert.True(banner.ActiveSelf, "the banner never showed");
        var middle = new Vector2(World.CanvasWidth / 2, AdSize.Standard.Height / 2f);
        Assert.Equal($"{banner.Name}/Banner", w.Host.World.Taps.Resolve(middle).Target);
    }

    [Fact]
    public void An_interstitial_shown_and_closed_between_frames_is_drawn_and_tapped_at_once()
    {
        var w = Settled();
        var ads = (HouseAds)w.Host.World.Platform.Ads;
        var ad = ads.Create(AdFormat.Interstitial, "unit");
        ad.Fetch(FetchRequest.Plain());
        w.Host.Wait(ads.FetchSeconds[AdFormat.Interstitial] + 0.05);
        var list = new DrawList();
        var taps = w.Host.World.Taps;
        var centre = new Vector2(World.CanvasWidth / 2, 600);
        var before = taps.Resolve(centre).Target;
        Gather(list, w);
        Assert.False(Gather(list, w));

        ad.Present();
        var name = HouseAdScreens.RootName(AdFormat.Interstitial);
        Assert.StartsWith(name + "/", taps.Resolve(centre).Target);
        Assert.True(Gather(list, w), "the advertisement shown");
        Assert.False(list.RoomChanged, "an advertisement over the room keeps the room's picture");

        var close = w.Host.Find($"{name}/Backdrop/CloseButton");
        taps.Tap(taps.ScreenPointOf(close)!.Value);
        Assert.Null(w.Host.World.Find(name) is { IsDestroyed: false } o ? o : null);
        Assert.Equal(before, taps.Resolve(centre).Target);
        Assert.True(Gather(list, w), "the advertisement closed");
    }

    [Fact]
    public void A_rewarded_advertisements_line_draws_the_canvases_anew_each_time_it_changes_and_only_then()
    {
        var w = Settled();
        var ads = (HouseAds)w.Host.World.Platform.Ads;
        ads.RewardSeconds = 2;
        var ad = ads.Create(AdFormat.Rewarded, "unit");
        ad.Fetch(FetchRequest.Plain());
        w.Host.Wait(ads.FetchSeconds[AdFormat.Rewarded] + 0.05);
        ad.Present();
        w.Host.Frames(1);
        var line = w.Host.Find($"{HouseAdScreens.RootName(AdFormat.Rewarded)}/Backdrop/Countdown").GetComponent<Text>()!;
        var list = new DrawList();
        Gather(list, w);
        var said = line.Content;
        var changes = 0;
        for (var i = 0; i < 180; i++)
        {
            w.Host.Frames(1);
            var drawn = Gather(list, w);
            var changed = line.Content != said;
            said = line.Content;
            if (changed) changes++;
            Assert.True(changed == drawn, $"frame {i}: the line {(changed ? "changed" : "stayed")} and the frame was {(drawn ? "" : "not ")}drawn anew");
        }
        // From two seconds to one, to a moment, to earned.
        Assert.Equal(3, changes);
    }
}

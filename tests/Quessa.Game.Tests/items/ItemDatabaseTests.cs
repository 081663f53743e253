/*
 * Checks that the item database hands out independent item records and zoom models, and that the
 * real catalogue is complete and well proportioned. Database loads a one-component scene on a
 * headless host and returns the ItemDatabase found through its static instance, so a later load
 * replaces what that instance refers to. Two tests probe copying and lookup on single kinds. The
 * theory walks the kinds from EveryKind and measures each model from the points that Surface
 * yields.
 */
using System.Numerics;
using Quessa.Engine.Hosting;
using Quessa.Engine.Objects;
using Quessa.Engine.Rendering;
using Quessa.Game.Assets;

namespace Quessa.Game.Tests.items;

public class ItemDatabaseTests
{
    private static (HeadlessHost Host, ItemDatabase Db) Database(ItemDatabaseEntity entity)
    {
        // The scene callback runs during Load, so the static instance may be read only after that
        // call. The host is returned too, because a test may need its world.
        var scenes = new SceneRegistry();
        scenes.Register("T", s => s.Root("Db").Add(new ItemDatabase { ItemDatabaseEntity = entity }));
        var host = new HeadlessHost(scenes);
        host.Load("T");
        return (host, ItemDatabase.instance!);
    }

    /// <summary>
    /// The factory runs once per instantiation, so two models made from one template are different
    /// objects with the same name.
    /// </summary>
    private static Template Named(string name) => new(name, () => new GameObject(name));

    [Fact]
    public void Spawn_hands_out_a_new_record_each_time_with_kind_and_sprite_but_no_model()
    {
        var entity = ItemCatalog.Create();
        var (_, db) = Database(entity);
        var a = db.Spawn(Item.Type.Saw)!;
        var b = db.Spawn(Item.Type.Saw)!;
        Assert.NotSame(a, b);
        Assert.Equal(Item.Type.Saw, b.type);
        Assert.Same(ItemLooks.Of(Item.Type.Saw).Sprite, b.sprite);
        Assert.Null(b.zoomPrefab);

        // Changing the first record must reach neither the second record nor the catalogue entry,
        // since later spawns are made from that entry.
        a.type = Item.Type.Hammer;
        a.sprite = null;
        Assert.Equal(Item.Type.Saw, b.type);
        Assert.NotNull(b.sprite);
        // Single also fails the test if the catalogue lists the kind twice or not at all.
        var entry = entity.items.Single(i => i.type == Item.Type.Saw);
        Assert.NotNull(entry.sprite);
        Assert.NotNull(entry.zoomPrefab);
    }

    [Fact]
    public void The_first_entry_of_a_kind_wins_and_a_missing_kind_gives_none()
    {
        var first = new Picture("first", 4, 4, Rgba.White);
        var entity = new ItemDatabaseEntity();
        // Both entries share a kind but differ in sprite and model name, so a lookup that took the
        // last entry would show in either result.
        entity.items.Add(new Item { type = Item.Type.Bottle, sprite = first, zoomPrefab = Named("FirstModel") });
        entity.items.Add(new Item { type = Item.Type.Bottle, sprite = new Picture("second", 4, 4, Rgba.White), zoomPrefab = Named("SecondModel") });
        var (host, db) = Database(entity);
        Assert.Same(first, db.Spawn(Item.Type.Bottle)!.sprite);
        var model = db.CreateZoomItem(Item.Type.Bottle)!;
        Assert.Equal("FirstModel", model.Name);
        // The model must already belong to the loaded world when it is returned, and a second call
        // must build another one.
        Assert.Same(host.World, model.World);
        Assert.NotSame(model, db.CreateZoomItem(Item.Type.Bottle));

        Assert.Null(db.Spawn(Item.Type.Saw));
        Assert.Null(db.CreateZoomItem(Item.Type.Saw));
    }

    public static TheoryData<Item.Type> EveryKind()
    {
        var data = new TheoryData<Item.Type>();
        // Max is the exclusive end of the kinds, so a kind added before it is tested without a
        // change here, and fails until the catalogue has an entry for it.
        for (var k = (Item.Type)0; k < Item.Type.Max; k++) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Every_kind_has_a_sprite_and_a_tappable_model_about_thirty_centimetres_across_and_centred(Item.Type kind)
    {
        var (_, db) = Database(ItemCatalog.Create());
        var item = db.Spawn(kind)!;
        Assert.Equal(ItemLook.SpriteSize, item.sprite!.Width);
        Assert.True(item.sprite.Steps.Count > 10);

        var model = db.CreateZoomItem(kind)!;
        Assert.Equal(kind.ToString(), model.Name);
        var zoom = model.GetComponent<ZoomObj>();
        Assert.NotNull(zoom);
        var collider = model.GetComponent<BoxCollider>()!;
        Assert.Equal(1, collider.OnTap.Count);

        // Points are taken in each shape's own space and then moved by its world matrix, so nested
        // offsets, rotations and scales count towards the measured size.
        var corners = model.SelfAndDescendants()
            .Select(o => (o, r: o.GetComponent<ShapeRenderer>()))
            .Where(x => x.r != null)
            .SelectMany(x => Surface(x.r!).Select(c => Vector3.Transform(c, x.o.Transform.WorldMatrix)))
            .ToList();
        Assert.NotEmpty(corners);
        var min = corners.Aggregate(Vector3.Min);
        var max = corners.Aggregate(Vector3.Max);
        var size = max - min;
        Assert.InRange(MathF.Max(size.X, MathF.Max(size.Y, size.Z)), 0.29f, 0.31f);
        // The middle of the bounds is compared with the world origin, so this relies on the model
        // being created there.
        Assert.True(((min + max) / 2).Length() < 0.04f, $"{kind} is off centre by {(min + max) / 2}");
        // The tap target covers the model.
        Assert.True(collider.Size.X >= size.X * 0.8f && collider.Size.Y >= size.Y * 0.8f, $"{kind} collider {collider.Size} for {size}");
    }

    /// <summary>Points on the surface of a shape in its own space: corners of a box, rings of round shapes.</summary>
    private static IEnumerable<Vector3> Surface(ShapeRenderer r)
    {
        // Sizes are full extents around the shape's centre, so half of them reaches the surface.
        var h = r.Size / 2;
        const int n = 48;
        // 48 steps put a point every 7.5 degrees, close enough that a tilted round shape measures
        // well within the 0.29 to 0.31 range.
        for (var i = 0; i < n; i++)
        {
            var a = 2 * MathF.PI * i / n;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            // A shape without a case here yields no points and so would not count in the measured
            // bounds.
            switch (r.Shape)
            {
                case Shape.Box:
                    foreach (var y in new[] { -h.Y, h.Y })
                    {
                        // The signs of cosine and sine choose the corner: step 6, at 45 degrees,
                        // gives (+X, +Z). Step 0 has a sine of zero and gives the middle of an
                        // edge, which still lies on the box.
                        yield return new Vector3(Math.Sign(c) * h.X, y, Math.Sign(s) * h.Z);
                    }
                    break;
                case Shape.Cylinder:
                    yield return new Vector3(c * h.X, -h.Y, s * h.Z);
                    yield return new Vector3(c * h.X, h.Y, s * h.Z);
                    break;
                case Shape.Cone:
                    yield return new Vector3(c * h.X, -h.Y, s * h.Z);
                    // The apex is at the top, and repeating it for each step does not alter the
                    // bounds.
                    yield return new Vector3(0, h.Y, 0);
                    break;
                case Shape.Sphere:
                    for (var j = 0; j <= n / 2; j++)
                    {
                        // The angle runs from 0 at the top pole to pi at the bottom one, hence the
                        // inclusive loop end. Separate half sizes per axis make this work for
                        // flattened spheres too.
                        var t = MathF.PI * j / (n / 2);
                        yield return new Vector3(MathF.Sin(t) * c * h.X, MathF.Cos(t) * h.Y, MathF.Sin(t) * s * h.Z);
                    }
                    break;
            }
        }
    }
}

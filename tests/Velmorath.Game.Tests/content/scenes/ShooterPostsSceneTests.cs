/*
 * Loads the battle scenes without playing them and measures their shooter posts against the
 * spawner, the rows of BattleLayout and the templates the spawner builds. The spawner's points are
 * one flat list, farthest layer first, with the special post last, so the tests walk it with a
 * running index and per-layer counts. Rises are worked out from speed and clip length instead of
 * being run. CoverIn supplies the height of the cover at a post.
 */
using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>Every battle scene's shooter posts: what the shooter spawner and the riflemen look up, in the shape they expect.</summary>
public sealed class ShooterPostsSceneTests
{
    public static TheoryData<string> BattleScenes => new(ContentScenes.BorderLevel, ContentScenes.HillLevel, ContentScenes.FortLevel, ContentScenes.AssasinLevel);

    /// <summary>The fields riflemen come to: the hill watch, and the fort, where the endless battle sends them.</summary>
    public static TheoryData<string> RiflemensFields => new(ContentScenes.HillLevel, ContentScenes.FortLevel);

    /// <summary>
    /// These two scenes are the battle scenes that RiflemensFields leaves out; a scene moved from
    /// one list to the other needs its covers added or taken away.
    /// </summary>
    [Theory]
    [InlineData(ContentScenes.BorderLevel)]
    [InlineData(ContentScenes.AssasinLevel)]
    public void A_field_riflemen_never_come_to_shows_no_empty_posts(string scene)
    {
        using var host = ContentScene.Load(scene);
        Assert.Null(host.Find("ShooterCovers"));
    }

    [Theory]
    [MemberData(nameof(BattleScenes))]
    public void The_spawner_has_22_points_under_its_first_child_counted_by_layer_up_to_the_special_post(string scene)
    {
        using var host = ContentScene.Load(scene);
        var spawnerObject = host.Find("ShootEmptySpawner")!;
        var spawner = spawnerObject.Get<ShootEnemySpawner>()!;
        var points = spawnerObject.GetChild(0);

        // Indices 0 to 20 belong to the four layers and 21 is the special post, which is why the
        // layer counts add up to one less than the children.
        Assert.Equal(22, points.ChildCount);
        Assert.Equal(21, spawner.layer0Points + spawner.layer1Points + spawner.layer2Points + spawner.layer3Points);
        Assert.Same(host.Find("Shooters"), spawner.Shooters);
        Assert.Equal(3, spawner.Shooters.ChildCount);
        // Building the template is the way to look at its components; the check is that a shooter
        // of each kind carries VillanShooter.
        Assert.NotNull(spawner.shooter2D.Build().Get<VillanShooter>());
        Assert.NotNull(spawner.shooter3D.Build().Get<VillanShooter>());
        Assert.NotEmpty(spawner.special);
        Assert.All(spawner.special, t => Assert.NotNull(t.Build().Get<VillanCrouch>()));

        // Farthest first: each layer's points stand just in front of their row's ground and behind the nearer rows'.
        var rows = BattleLayout.Rows;
        // Ordered to match the points, so layer 3 is entry 0 and a layer's count is found at 3 -
        // layer.
        var counts = new[] { spawner.layer3Points, spawner.layer2Points, spawner.layer1Points, spawner.layer0Points };
        var index = 0;
        for (var layer = 3; layer >= 0; layer--)
        {
            // Layers 3, 2 and 1 stand on rows 2, 1 and 0. Layer 0 has no row of its own, so
            // Math.Max puts it on row 0 as well.
            var ground = rows[Math.Max(layer, 1) - 1].Z;
            // The row in front sets the near limit: layer 3 must stay behind row 1 and layer 2
            // behind row 0. Layers 1 and 0 have no row before them, and minus infinity lifts the
            // limit.
            var nearer = layer >= 2 ? rows[layer - 2].Z : float.NegativeInfinity;
            for (var n = 0; n < counts[3 - layer]; n++, index++)
            {
                var z = points.GetChild(index).Transform.Position.Z;
                // Depth grows with Z, so a point in front of its ground has the smaller Z, by more
                // than a quarter of a unit.
                Assert.True(z < ground - 0.25f && z > nearer, $"point {index} of layer {layer} at depth {z}");
            }
        }
        Assert.True(points.GetChild(21).Transform.Position.Z < rows[0].Z - 0.25f);
    }

    [Theory]
    [MemberData(nameof(BattleScenes))]
    public void Each_row_gives_its_riflemen_a_defined_sorting_layer_and_a_size_that_shrinks_with_depth(string scene)
    {
        using var host = ContentScene.Load(scene);
        var layers = host.Find("ShootEmptySpawner")!.Get<ShootEnemySpawner>()!.LayerProperties;

        Assert.Equal(4, layers.Length);
        Assert.All(layers, l => Assert.Contains(l.renderLayer, host.Runtime.SortingLayers.Names));
        Assert.All(layers, l => Assert.True(l.UpSpeed > 0f && l.colliderRatio >= 1f));
        for (var layer = 1; layer <= 3; layer++)
        {
            // Leaves layers 0 and 1, which share the nearest row, uncompared; the loop checks
            // layer 2 against 1 and layer 3 against 2.
            if (layer == 1) continue;
            // Farther rows' riflemen are smaller and draw behind the nearer ones.
            Assert.True(layers[layer].size < layers[layer - 1].size, $"Layer {layer}'s riflemen are no smaller than layer {layer - 1}'s.");
            // A lower index in the sorting layers is drawn earlier and so lies behind.
            Assert.True(host.Runtime.SortingLayers.IndexOf(layers[layer].renderLayer) < host.Runtime.SortingLayers.IndexOf(layers[layer - 1].renderLayer));
        }
    }

    /// <summary>
    /// A rifleman set on a post at its row's size and speed starts with his head below the top of the post's cover and,
    /// once his rise clip has run, stands with his shoulders and rifle over it.
    /// </summary>
    [Theory]
    [MemberData(nameof(RiflemensFields))]
    public void A_rifleman_starts_hidden_behind_his_posts_cover_and_rises_over_it(string scene)
    {
        using var host = ContentScene.Load(scene);
        var spawner = host.Find("ShootEmptySpawner")!.Get<ShootEnemySpawner>()!;
        var points = host.Find("ShootEmptySpawner")!.GetChild(0);
        var rifleman = spawner.shooter2D.Build();
        var box = rifleman.Get<BoxCollider>()!;
        // The length of the rise clip sets how long he climbs. Single throws if the first layer
        // has no state of that name, or more than one.
        var rise = rifleman.Get<Animator>()!.Controller!.Layers[0].States.Single(s => s.Name == "rise").Clip.Length;
        // Layer 0 is left out, so its points and the special post, which come last in the list,
        // are not measured here.
        var counts = new[] { spawner.layer3Points, spawner.layer2Points, spawner.layer1Points };
        var index = 0;
        for (var layer = 3; layer >= 1; layer--)
        {
            var properties = spawner.LayerProperties[layer];
            for (var n = 0; n < counts[3 - layer]; n++, index++)
            {
                var point = points.GetChild(index).Transform.Position;
                var cover = CoverIn(host, point, properties.renderLayer);
                // The box's centre plus half its height, scaled to the row. With centre 0.9,
                // height 1.8 and size 0.5, the head is 0.9 above the post and hidesBelow comes out
                // level with the post.
                var head = point.Y + (box.Center.Y + box.Size.Y / 2f) * properties.size;
                var hidesBelow = head - box.Size.Y * properties.size;
                Assert.True(head < cover, $"point {index}: head {head} over the cover at {cover} before he rises");
                // After the climb the box's foot must still be under the cover's top, so he does
                // not float, while the head clears it by more than a fifth of his scaled height:
                // for a box 0.9 tall, by more than 0.18.
                Assert.True(hidesBelow + properties.UpSpeed * rise < cover && head + properties.UpSpeed * rise > cover + 0.2f * box.Size.Y * properties.size,
                    $"point {index}: after the rise his box spans {hidesBelow + properties.UpSpeed * rise}..{head + properties.UpSpeed * rise} against the cover's top {cover}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(BattleScenes))]
    public void The_riflemen_aim_at_the_soldiers_chest(string scene)
    {
        using var host = ContentScene.Load(scene);
        var aim = host.Find("PlayerPostion")!.Transform.Position;
        var body = host.Find("khalsaSoldier")!.Get<BoxCollider>()!.Bounds;
        Assert.True(body.Contains(aim), $"\"PlayerPostion\" at {aim}, the soldier's box {body.Min}..{body.Max}");
    }

    /// <summary>Which layers meet: shots of riflemen find the defenders only; the villains' grenade finds all but its thrower.</summary>
    [Theory]
    [InlineData("Defenders", true, true)]
    [InlineData("Default", false, true)]
    [InlineData("Shooters", false, false)]
    public void The_riflemens_layer_and_neutral_meet_what_they_must(string other, bool rifle, bool neutral)
    {
        using var host = ContentScene.Load(ContentScenes.HillLevel);
        var physics = host.Runtime.Physics;
        // The layer is taken from a built rifleman and then pinned to "Shooters", so the collision
        // checks speak of the layer he really carries.
        var shooters = host.Find("ShootEmptySpawner")!.Get<ShootEnemySpawner>()!.shooter2D.Build().Layer;
        Assert.Equal("Shooters", shooters);
        Assert.Equal(rifle, physics.LayersCollide(shooters, other));
        Assert.Equal(neutral, physics.LayersCollide("Neutral", other));
    }

    [Theory]
    [MemberData(nameof(BattleScenes))]
    public void The_grenadier_risen_on_the_special_post_aims_his_grenades_at_the_fort(string scene)
    {
        using var host = ContentScene.Load(scene);
        var spawner = host.Find("ShootEmptySpawner")!.Get<ShootEnemySpawner>()!;
        var post = host.Find("ShootEmptySpawner")!.GetChild(0).GetChild(21).Transform.Position;
        var grenadier = host.ActiveScene.Instantiate(spawner.special[0], post, Rotations.Euler(0f, -75.2f, 0f));
        var thrower = grenadier.Get<VillanGrenade>()!;
        var rise = grenadier.Get<Animator>()!.Controller!.Layers[0].States.Single(s => s.Name == "rise").Clip.Length;
        // Lifts him by the whole climb in one step, before the landing point is read, since the
        // scene is not run here.
        grenadier.Transform.Position += new Vec3(0f, thrower.upSpeed * rise, 0f);

        var fort = host.Find("FortCollider")!.Get<BoxCollider>()!.Bounds;
        Assert.True(fort.Contains(thrower.GrenadeEnd.Transform.Position), $"grenades land at {thrower.GrenadeEnd.Transform.Position}, the fort spans {fort.Min}..{fort.Max}");
    }

    /// <summary>The top of the cover drawn at the post: the highest of the posts' covers on the row's layer standing over it.</summary>
    private static float CoverIn(GameHost host, Vec3 point, string layer)
    {
        // A cover counts when it is on the row's sorting layer, within half a unit of the post in
        // depth, and the post lies in the middle three fifths of its width: for a sprite 2 wide at
        // scale 1, within 0.6 of its position. Its top is measured from the pivot: with height 2
        // and pivot 0.25, it is 1.5 above the position.
        var tops = host.Find("ShooterCovers")!.GetAllInChildren<SpriteRenderer>()
            .Where(r => r.SortingLayerName == layer && r.Sprite is not null)
            .Select(r => (r, p: r.Object.Transform.Position, s: r.Object.Transform.LossyScale))
            .Where(x => MathF.Abs(x.p.X - point.X) < 0.3f * x.r.Sprite!.Size.X * x.s.X && MathF.Abs(x.p.Z - point.Z) < 0.5f)
            .Select(x => x.p.Y + (1f - x.r.Sprite!.Pivot.Y) * x.r.Sprite.Size.Y * x.s.Y)
            .ToList();
        // A post without a cover fails here as an assertion, before Max would throw on the empty
        // list.
        Assert.NotEmpty(tops);
        return tops.Max();
    }
}

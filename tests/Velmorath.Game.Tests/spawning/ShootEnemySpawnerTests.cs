/*
 * Checks how ShootEnemySpawner picks a free point, fits the rifleman it makes to that point's row
 * and keeps it in spawnedArray. The nested Field builds a small scene with 22 points and three
 * groups for the shooters, and runs one frame before a test uses it. Tests steer the choice of
 * point by putting blockers into spawnedArray, since a slot with an existing object is taken. The
 * difficulty given to SpawnShooter decides which rows are open; spawnSpecial serves the one post
 * after them.
 */
using Velmorath.Engine;
using Velmorath.Game.Tests.Enemies;

namespace Velmorath.Game.Tests.Spawning;

public class ShootEnemySpawnerTests
{
    /// <summary>Points per row, farthest first: 5 on row 3, 6 on row 2, 6 on row 1, 4 on the 3D row 0, then the special post.</summary>
    private const int Row3 = 5, Row2 = 6, Row1 = 6, Row0 = 4;

    /// <summary>
    /// 21 points with the indexes 0 to 20, so used as an index this is the special post.
    /// </summary>
    private const int AllRows = Row3 + Row2 + Row1 + Row0;

    /// <summary>
    /// The index is the row's number, from 0, the nearest, to 3, the farthest. No two rows share a
    /// value, so a value taken from the wrong row is noticed.
    /// </summary>
    private static readonly ShootEnemySpawner.PointLayer[] Rows =
    [
        new() { UpSpeed = 4f, size = 1.2f, colliderRatio = 1f, renderLayer = "Row0" },
        new() { UpSpeed = 3f, size = 0.9f, colliderRatio = 1.1f, renderLayer = "Row1" },
        new() { UpSpeed = 2f, size = 0.7f, colliderRatio = 1.3f, renderLayer = "Row2" },
        new() { UpSpeed = 1f, size = 0.5f, colliderRatio = 1.6f, renderLayer = "Row3" },
    ];

    private sealed class Field
    {
        public readonly Outpost Post = new();
        public readonly ShootEnemySpawner Spawner;
        public readonly SceneObject Shooters;

        public Field(bool regularTemplate = false, bool specials = true, params Template[] special)
        {
            var scene = Post.Rt.ActiveScene;
            Shooters = scene.Create("Shooters");
            // Three groups serve four rows: children 0, 1 and 2 hold rows 1, 2 and 3, and the 3D
            // row 0 shares child 0 with row 1.
            for (var i = 1; i <= 3; i++) scene.Create("Layer" + i, Shooters);
            var spawnerObject = scene.Create("ShootEmptySpawner");
            var points = spawnerObject.AddChild("Points");
            // Includes AllRows, which adds the special post. The position follows from the index,
            // so a test can work out where a shooter must stand: point 5 is at (5, 8.75, 15).
            for (var i = 0; i <= AllRows; i++) points.AddChild("Point" + i).Transform.Position = new Vec3(i, 10f - i * 0.25f, 20f - i);
            Spawner = spawnerObject.Add(new ShootEnemySpawner
            {
                Shooters = Shooters,
                shooter2D = Rifleman("Rifleman2D", regularTemplate),
                shooter3D = Rifleman("Rifleman3D", regularTemplate),
                special = special.Length > 0 ? special : [Rifleman("Sniper", false)],
                specialVilllanunLocked = specials,
                LayerProperties = Rows,
                layer0Points = Row0,
                layer1Points = Row1,
                layer2Points = Row2,
                layer3Points = Row3,
            });
            // Lets the spawner start before a test touches spawnedArray.
            Post.Rt.Tick(Outpost.Frame);
        }

        /// <summary>
        /// Asks Exists rather than comparing with null, so a slot whose object has been removed
        /// counts as free.
        /// </summary>
        public int[] Occupied => Enumerable.Range(0, Spawner.spawnedArray.Length).Where(i => Spawner.spawnedArray[i].Exists()).ToArray();

        /// <summary>
        /// Blocks the slots from the first index up to, but not including, the second.
        /// </summary>
        public void Occupy(int from, int to)
        {
            for (var i = from; i < to; i++) Spawner.spawnedArray[i] = Post.Rt.ActiveScene.Create("Blocker" + i);
        }

        /// <summary>Every rifleman's point but <paramref name="point"/>.</summary>
        public void OccupyAllBut(int point)
        {
            Occupy(0, point);
            // Stops before AllRows, so the special post stays free.
            Occupy(point + 1, AllRows);
        }

        /// <summary>
        /// Only for a point with a shooter on it; a blocker has no VillanShooter.
        /// </summary>
        public VillanShooter At(int point) => Spawner.spawnedArray[point]!.Get<VillanShooter>()!;
    }

    /// <summary>A rifleman whose sprites and hit boxes sit on its parts, as the riflemen's templates have them.</summary>
    private static Template Rifleman(string name, bool regular) =>
        Outpost.Rifleman(() => new VillanShooter { upSpeed = 0f, idleTime = 1f, regularShooter = regular, stupid = false }, name, root =>
        {
            // Body has a hit box and Cloth has none, which lets a test see that the row's tag
            // reaches the one and not the other.
            var body = root.AddChild("Body");
            body.Add(new SpriteRenderer());
            body.Add(new BoxCollider { Size = new Vec3(1f, 2f, 0.5f) });
            // A sprite below Body shows whether the sorting layer reaches deeper parts as well.
            body.AddChild("Head").Add(new SpriteRenderer());
            root.AddChild("Cloth");
        });

    /// <summary>
    /// The cases stand at the ends of each band: 1 and 2 open 5 points, 3 and 5 open 11, 6 and 8
    /// open 17, 9 and 20 open all 21.
    /// </summary>
    [Theory]
    [InlineData(1, Row3)]
    [InlineData(2, Row3)]
    [InlineData(3, Row3 + Row2)]
    [InlineData(5, Row3 + Row2)]
    [InlineData(6, Row3 + Row2 + Row1)]
    [InlineData(8, Row3 + Row2 + Row1)]
    [InlineData(9, AllRows)]
    [InlineData(20, AllRows)]
    public void A_difficulty_opens_the_farthest_rows_first_and_places_no_rifleman_once_they_are_full(int level, int points)
    {
        var field = new Field();

        // Makes at least three calls more than there are open points, so calls on full rows are
        // tested too.
        for (var i = 0; i < AllRows + 3; i++) field.Spawner.SpawnShooter(level);

        Assert.Equal(Enumerable.Range(0, points), field.Occupied);
    }

    [Fact]
    public void With_the_farthest_row_full_difficulty_one_places_nothing_though_nearer_rows_are_free()
    {
        var field = new Field();
        field.Occupy(0, Row3);

        field.Spawner.SpawnShooter(1);

        Assert.Equal(Enumerable.Range(0, Row3), field.Occupied);
        // Looks into the groups as well, since a rifleman could be made without being entered in
        // spawnedArray.
        Assert.All(field.Shooters.Transform.Children, row => Assert.Equal(0, row.ChildCount));
    }

    [Theory]
    // point, its row, the tag and group it gets
    [InlineData(0, 3, "Layer3", 2)]
    [InlineData(Row3, 2, "Layer2", 1)]
    [InlineData(Row3 + Row2 + Row1 - 1, 1, "Layer1", 0)]
    public void A_sprite_rifleman_takes_its_rows_size_rise_speed_sorting_layer_hit_box_and_tag(int point, int row, string tag, int group)
    {
        var field = new Field();
        // With one point left free, and difficulty 9 opening all the rows, the rifleman can only
        // land there.
        field.OccupyAllBut(point);

        field.Spawner.SpawnShooter(9);

        var shooter = field.At(point);
        var obj = shooter.Object;
        var values = Rows[row];
        Assert.Equal(("Rifleman2D", field.Shooters.GetChild(group)), (obj.Name, obj.Parent));
        Assert.Equal(new Vec3(point, 10f - point * 0.25f, 20f - point), obj.Transform.Position);
        Assert.Equal(Quaternion.Identity, obj.Transform.Rotation);
        Assert.Equal((new Vec3(values.size), values.UpSpeed), (obj.Transform.LocalScale, shooter.upSpeed));
        Assert.All(obj.GetAllInChildren<SpriteRenderer>(), s => Assert.Equal(values.renderLayer, s.SortingLayerName));
        // The row's ratio scales the box on Body and the one on the root alike: on row 2, 1.3
        // turns (1, 2, 0.5) into (1.3, 2.6, 0.65).
        Assert.Equal(new Vec3(1f, 2f, 0.5f) * values.colliderRatio, obj.FindChild("Body")!.Get<BoxCollider>()!.Size);
        Assert.Equal(Vec3.One * values.colliderRatio, obj.Get<BoxCollider>()!.Size);
        Assert.Equal((tag, tag, "Untagged"), (obj.Tag, obj.FindChild("Body")!.Tag, obj.FindChild("Cloth")!.Tag));
    }

    [Fact]
    public void At_difficulty_nine_a_3D_rifleman_on_the_nearest_point_turns_to_the_wall_and_joins_row_one_unscaled()
    {
        var field = new Field();
        // 5 + 6 + 6 + 1 = 18, the second of the four points on row 0.
        var point = Row3 + Row2 + Row1 + 1;
        field.OccupyAllBut(point);

        field.Spawner.SpawnShooter(9);

        var shooter = field.At(point);
        var obj = shooter.Object;
        Assert.Equal(("Rifleman3D", field.Shooters.GetChild(0), "Layer1", "Layer1"), (obj.Name, obj.Parent, obj.Tag, obj.FindChild("Body")!.Tag));
        // A quaternion and its negative are the same rotation, so only the size of the dot product
        // counts; close to 1 means the same turn.
        Assert.True(MathF.Abs(Quaternion.Dot(Rotations.Euler(0f, -75.2f, 0f), obj.Transform.Rotation)) > 0.9999f);
        Assert.Equal((new Vec3(Rows[0].size), Rows[0].UpSpeed), (obj.Transform.LocalScale, shooter.upSpeed));
        Assert.Equal(new Vec3(1f, 2f, 0.5f), obj.FindChild("Body")!.Get<BoxCollider>()!.Size);
        // The renderLayer of row 0 is not applied to a 3D rifleman; its sprites keep the layer
        // they had.
        Assert.All(obj.GetAllInChildren<SpriteRenderer>(), s => Assert.Equal("Default", s.SortingLayerName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stupid_rifleman_is_never_regular_and_a_drawn_regular_one_waits_two_seconds(bool regularTemplate)
    {
        var field = new Field(regularTemplate);
        var (stupid, regular, plain) = (0, 0, 0);

        // Spawns one shooter per round and sorts it into one of three kinds; the many rounds give
        // chance room to show each of them.
        for (var n = 0; n < 300; n++)
        {
            field.Spawner.SpawnShooter(1);
            // Single holds because the shooter of the round before has been removed by now.
            var point = field.Occupied.Single();
            var shooter = field.At(point);
            Assert.Equal(shooter.Stupid, shooter.Object.Get<Animator>()!.GetBool("stupid"));
            if (shooter.Stupid)
            {
                stupid++;
                Assert.False(shooter.RegularShooter);
                Assert.InRange(shooter.IdleTime, 0.4f, 2.5f);
            }
            else if (shooter.IdleTime == 2f && shooter.RegularShooter) regular++;
            else
            {
                // A plain shooter from a regular template is regular too, so the idle time of
                // exactly 2 is what marks a drawn one.
                plain++;
                // Not drawn regular: the template's own value stands.
                Assert.Equal(regularTemplate, shooter.RegularShooter);
                Assert.InRange(shooter.IdleTime, 0.4f, 2.5f);
            }
            field.Post.Rt.Destroy(shooter.Object);
            // The body goes only at the end of the frame; without this tick the old shooter would
            // still hold its slot in the next round.
            field.Post.Rt.Tick(Outpost.Frame);
        }

        // Without these counts a kind that never came up would pass unnoticed.
        Assert.True(stupid > 0 && regular > 0 && plain > 0, $"{stupid} stupid, {regular} regular, {plain} plain");
    }

    [Fact]
    public void A_shooters_post_is_free_again_once_its_body_is_removed()
    {
        var field = new Field();
        // Five calls fill the five points open at difficulty 1, so slot 2 surely holds a shooter.
        for (var i = 0; i < Row3; i++) field.Spawner.SpawnShooter(1);
        var gone = field.Spawner.spawnedArray[2]!;

        // Marked for removal, the body still stands until the end of the frame.
        field.Post.Rt.Destroy(gone);
        field.Spawner.SpawnShooter(1);
        Assert.Same(gone, field.Spawner.spawnedArray[2]);

        field.Post.Rt.Tick(Outpost.Frame);
        field.Spawner.SpawnShooter(1);
        // Slot 2 was the only free one, so a full row shows that the new rifleman took it.
        Assert.Equal(Enumerable.Range(0, Row3), field.Occupied);
        Assert.NotSame(gone, field.Spawner.spawnedArray[2]);
    }

    [Fact]
    public void One_special_shooter_at_a_time_stands_on_the_special_post_with_row_one()
    {
        var field = new Field();

        field.Spawner.spawnSpecial();
        var first = field.Spawner.spawnedArray[AllRows]!;
        field.Spawner.spawnSpecial();

        Assert.Equal([AllRows], field.Occupied);
        Assert.Equal(("Sniper", field.Shooters.GetChild(0)), (first.Name, first.Parent));
        // Point 21 stands at (21, 4.75, -1).
        Assert.Equal(new Vec3(AllRows, 10f - AllRows * 0.25f, 20f - AllRows), first.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(Rotations.Euler(0f, -75.2f, 0f), first.Transform.Rotation)) > 0.9999f);
        // It keeps its template's tags and size.
        Assert.Equal(("Untagged", Vec3.One), (first.Tag, first.Transform.LocalScale));
        // Counts the bodies too, to catch a second special that was made but not entered in
        // spawnedArray.
        Assert.Single(field.Shooters.GetChild(0).Transform.Children);

        field.Post.Rt.Destroy(first);
        field.Post.Rt.Tick(Outpost.Frame);
        field.Spawner.spawnSpecial();
        Assert.NotSame(first, field.Spawner.spawnedArray[AllRows]);
        Assert.True(field.Spawner.spawnedArray[AllRows].Exists());
    }

    [Fact]
    public void Only_the_first_special_template_is_made_stupid()
    {
        // Both templates have stupid set to false, so a special that turns out stupid was made so
        // by the spawner.
        var field = new Field(special: [Rifleman("Sniper", false), Rifleman("Marksman", false)]);
        var seen = new HashSet<string>();

        // Forty rounds let the pick reach both templates; with even odds, the chance of missing
        // one is 2 in 2 to the power of 40.
        for (var n = 0; n < 40; n++)
        {
            field.Spawner.spawnSpecial();
            var special = field.Spawner.spawnedArray[AllRows]!;
            seen.Add(special.Name);
            Assert.Equal(special.Name == "Sniper", special.Get<VillanShooter>()!.Stupid);
            field.Post.Rt.Destroy(special);
            field.Post.Rt.Tick(Outpost.Frame);
        }

        // Sorted first, because a HashSet promises no order to compare.
        Assert.Equal(["Marksman", "Sniper"], seen.Order());
    }

    [Fact]
    public void Special_shooters_come_only_once_unlocked()
    {
        var field = new Field(specials: false);

        field.Spawner.spawnSpecial();
        Assert.Empty(field.Occupied);

        // Changed on a running spawner, so the flag has to be read at the call and not only at the
        // start.
        field.Spawner.specialVilllanunLocked = true;
        field.Spawner.spawnSpecial();
        Assert.Equal([AllRows], field.Occupied);
    }
}

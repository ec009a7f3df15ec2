using Velmorath.Content;
using Velmorath.Engine;

namespace Velmorath.Game.Tests.Scenes;

/// <summary>Where things stand in the built "BorderLevel", and what a touch at a screen point reaches.</summary>
public sealed class BattleGeometryTests : IDisposable
{
    // The fort takes grenade damage from blasts closer than this in x.
    private const float FortDamageReach = 2f;

    // A walker stops once it is this close to its lane's end.
    private const float ArrivalDistance = 1f;

    private static readonly Vec2 Screen = new(1280f, 720f);

    private readonly GameHost _host;
    private readonly Camera _camera;

    public BattleGeometryTests()
    {
        var cast = FixtureCast.Create();
        _host = new GameHost(scenes => ContentScenes.Register(scenes, cast));
        _host.Runtime.MakeCurrent();
        _host.Load(ContentScenes.BorderLevel);
        _camera = _host.Runtime.MainCamera!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_camera_is_the_tagged_orthographic_one_that_shakes()
    {
        Assert.Equal("MainCamera", _camera.Object.Tag);
        Assert.Equal(3.5f, _camera.OrthographicSize);
        Assert.NotNull(_camera.Object.Get<CameraManager>());
        Assert.Equal(Vec3.UnitZ, _camera.Transform.Forward);
    }

    [Fact]
    public void Every_lane_starts_off_screen_right_and_ends_at_the_foot_of_the_wall_beyond_the_forts_damage_reach()
    {
        var spawner = _host.Find("WalkEnemySpawner")!.Get<WalkEnemySpawner>()!;
        var fortX = _host.Find("FortCollider")!.Transform.Position.X;
        var face = _host.Find("FortCollider")!.Get<BoxCollider>()!.Bounds.Max.X;
        var view = _camera.VisibleWorldRect;
        Assert.Equal(8, spawner.range);
        Assert.Equal(spawner.range, spawner.walkAttackPoints.Length);
        foreach (var lane in spawner.walkAttackPoints)
        {
            var start = lane.start.Transform.Position;
            var end = lane.end.Transform.Position;
            // A walker about a unit wide is wholly hidden when it appears.
            Assert.True(start.X > view.XMax + 1f, $"start {start} is on screen");
            // Walkers stop at arrival distance of the end along the lane, so the end lies inside the wall and they stop at its face.
            var stop = end + Vec3.Normalize(start - end) * ArrivalDistance;
            Assert.InRange(stop.X, face, face + 1f);
            // A walker striking the wall stands beyond the fort's damage reach, so a grenade at him spares the fort.
            Assert.True(stop.X - fortX > FortDamageReach, $"a walker stopping at {stop} stands within the fort's damage reach");
            Assert.True(end.Y > view.Y && end.Y < view.YMax, $"end {end} is off screen");
        }
        // Each lane stops at an x of its own.
        Assert.Equal(spawner.range, spawner.walkAttackPoints.Select(l => MathF.Round(l.end.Transform.Position.X, 2)).Distinct().Count());
    }

    [Fact]
    public void The_lanes_are_staggered_and_run_on_the_nearest_row_in_front_of_its_ground()
    {
        var lanes = _host.Find("WalkEnemySpawner")!.Get<WalkEnemySpawner>()!.walkAttackPoints;
        var rowGround = BattleLayout.Rows[0].Z;
        var points = lanes.SelectMany(l => new[] { l.start.Transform.Position, l.end.Transform.Position }).ToList();
        Assert.All(points, p => Assert.True(p.Z < rowGround, $"{p} is behind the nearest row's ground"));
        Assert.Equal(lanes.Length, lanes.Select(l => (l.start.Transform.Position.Y, l.start.Transform.Position.Z)).Distinct().Count());
        Assert.Equal(lanes.Length, lanes.Select(l => (l.end.Transform.Position.Y, l.end.Transform.Position.Z)).Distinct().Count());
    }

    private static readonly string[] ControlNames =
        ["SimpleGunButton", "ShotGunButton", "DoubleGunButton", "GrenadeButton", "HumanAid", "FortAid", "Jkara", "PauseButton"];

    public static TheoryData<string> Controls => new(ControlNames);

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_touch_anywhere_on_a_control_lands_on_a_collider_that_never_fires(string name)
    {
        var rect = _host.Find(name)!.Get<RectTransform>()!.GetCanvasRect();
        // The middle and points just inside each corner.
        const float inset = 2f;
        Vec2[] touches =
        [
            rect.Center,
            new(rect.X + inset, rect.Y + inset), new(rect.XMax - inset, rect.Y + inset),
            new(rect.X + inset, rect.YMax - inset), new(rect.XMax - inset, rect.YMax - inset),
        ];
        foreach (var touch in touches) Assert.Equal("NotShoot", AimAt(touch).Collider.Object.Tag);
    }

    [Fact]
    public void A_touch_anywhere_on_the_screen_hits_something_and_only_controls_are_shielded()
    {
        var shielded = ControlNames.Select(c => _host.Find(c)!.Get<RectTransform>()!.GetCanvasRect()).ToList();
        // Half-pixel steps never land exactly on a control's edge, where the box and the rectangle may disagree.
        for (var x = 0.5f; x < Screen.X; x += 23f)
        {
            for (var y = 0.5f; y < Screen.Y; y += 19f)
            {
                var point = new Vec2(x, y);
                var hit = AimAt(point);
                Assert.True(shielded.Any(r => r.Contains(point)) == (hit.Collider.Object.Tag == "NotShoot"), $"a touch at {point} lands on '{hit.Collider.Object.Name}'");
            }
        }
    }

    public static TheoryData<int> RowIndices => new() { 0, 1, 2 };

    [Theory]
    [MemberData(nameof(RowIndices))]
    public void A_touch_on_a_rows_ground_lands_on_that_row(int index)
    {
        var row = BattleLayout.Rows[index];
        // Mid-field, mid-band: right of the fort, clear of every control.
        var ground = new Vec3(2f, (Math.Max(row.BandBottom, _camera.VisibleWorldRect.Y) + row.BandTop) / 2f, 0f);
        var screen = _camera.WorldToScreen(ground);
        var hit = AimAt(new Vec2(screen.X, screen.Y));
        Assert.Equal(row.Tag, hit.Collider.Object.Tag);
        Assert.Equal(HitType.Type.Ground, hit.Collider.Object.Get<HitType>()!.type);
    }

    [Fact]
    public void A_touch_on_the_sky_lands_on_the_backstop_far_behind_the_rows()
    {
        var hit = AimAt(new Vec2(700f, 600f));
        Assert.Equal(BattleLayout.Backstop.Tag, hit.Collider.Object.Tag);
        Assert.True(hit.Point.Z > BattleLayout.Rows[^1].Z);
    }

    [Fact]
    public void The_soldier_stands_on_the_wall_left_of_its_face_and_on_screen()
    {
        var post = _host.Find("PlayerPostion")!.Transform.Position;
        var box = _host.Find("FortCollider")!.Get<BoxCollider>()!.Bounds;
        Assert.Same(_host.Find("PlayerPostion"), _host.Find("khalsaSoldier")!.Parent);
        Assert.True(post.X < box.Max.X);
        Assert.True(_camera.VisibleWorldRect.Contains(new Vec2(post.X, post.Y)));
        // The fort's box reaches up to, not over, the walkway he stands on.
        Assert.True(box.Max.Y <= post.Y);
    }

    /// <summary>The aim ray of a touch at a screen point: from depth −20 along +z, as the touch input casts it.</summary>
    private RaycastHit AimAt(Vec2 screenPoint)
    {
        var world = _camera.ScreenToWorld(new Vec3(screenPoint.X, screenPoint.Y, -10f));
        Assert.True(_host.Runtime.Physics.Raycast(new Vec3(world.X, world.Y, -20f), Vec3.UnitZ, out var hit), $"a touch at {screenPoint} hits nothing");
        return hit;
    }
}

using Velmorath.Content;
using Velmorath.Engine;
using Velmorath.Game.Tests.Battle;
using static Velmorath.Game.Frame.InterLevelManager;
using static Velmorath.Game.Tests.Replays.ReplayRuns;

namespace Velmorath.Game.Tests.Replays;

/// <summary>
/// A battle that is not the first of its run, played by the built-in player and recorded, played back on a runtime of
/// its own: it depends on nothing of the battles and scenes before it but what its replay holds.
/// </summary>
public sealed class BattleAfterBattleTests
{
    /// <summary>How the first battle ends: won or lost on its end panel, left from the pause panel a tenth of a second in, or shown on the title by the built-in player.</summary>
    public enum First { Won, Lost, CutShort, Shown }

    /// <summary>How the second battle is reached: Enter on the end panel (the next day), Retry, the menu's day button, or the title's sign then the day button.</summary>
    public enum Way { Enter, Retry, Menu, Title }

    public static TheoryData<LevelType, int, First, Way, LevelType, int> Pairs => new()
    {
        { LevelType.BorderLevel, 2, First.Won, Way.Enter, LevelType.BorderLevel, 3 },
        { LevelType.AssasinLevel, 1, First.Won, Way.Enter, LevelType.AssasinLevel, 2 },
        { LevelType.HillShooter, 1, First.Won, Way.Enter, LevelType.HillShooter, 2 },
        { LevelType.FortLevel, 1, First.Won, Way.Retry, LevelType.FortLevel, 1 },
        { LevelType.BorderLevel, 4, First.Lost, Way.Retry, LevelType.BorderLevel, 4 },
        { LevelType.BorderLevel, 3, First.Shown, Way.Title, LevelType.HillShooter, 1 },
        { LevelType.AssasinLevel, 1, First.Lost, Way.Menu, LevelType.AssasinLevel, 1 },
        { LevelType.UnlimitedLevel, 1, First.Lost, Way.Retry, LevelType.UnlimitedLevel, 1 },
        { LevelType.BorderLevel, 2, First.CutShort, Way.Menu, LevelType.BorderLevel, 2 },
        { LevelType.FortLevel, 2, First.CutShort, Way.Menu, LevelType.FortLevel, 1 },
        { LevelType.BorderLevel, 3, First.Shown, Way.Title, LevelType.FortLevel, 1 },
        { LevelType.BorderLevel, 3, First.Shown, Way.Title, LevelType.AssasinLevel, 1 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_second_battle_of_a_run_plays_back_to_its_own_end(LevelType firstType, int firstDay, First first, Way way, LevelType type, int day)
    {
        using var run = new Run(seed: 11);
        run.PlayFirst(firstType, firstDay, first);
        run.Reach(way, type, day);
        var (replay, line) = run.PlaySecond(SceneOf(type, day));

        Assert.Equal((type.ToString(), day), (replay.LevelType, replay.Level));
        var playedBack = PlayBack(ThroughAFile(replay));
        Assert.Equal(line, BattleEndLine(playedBack));
        Assert.DoesNotContain(playedBack.Lines, l => l.Message.Contains("went otherwise than recorded", StringComparison.Ordinal));
    }

    /// <summary>One run of the program, headless: every type and day open, the built-in player on, the title's show installed, every battle recorded.</summary>
    private sealed class Run : IDisposable
    {
        private readonly GameHost _host;
        private readonly AttractMode _attract;
        private readonly List<Replay> _saved = new();

        public Run(int seed)
        {
            var settings = new MemoryStoredSettings();
            foreach (var key in new[] { "BorderLevel", "AssasinLevel", "FortLevel", "HillLevel" }) settings.SetInt(key, LevelProgress.DaysPerType);
            settings.SetInt("UnLimitedLevel", 0);
            AutoplayInput? autoplay = null;
            _host = new GameHost(_ => { }, new GameHostOptions
            {
                FrameTime = PlayedBattle.Frame, Settings = settings, Seed = seed, ScreenSize = PlayedBattle.ScreenSize,
                WrapInput = fingers => autoplay = new AutoplayInput(fingers, seed) { Playing = true },
            });
            ContentScenes.Install(_host.Runtime);
            autoplay!.Watch(_host.Runtime);
            _attract = AttractMode.Install(_host.Runtime, autoplay);
            // As the program records: a battle played for show leaves no replay.
            _ = new BattleRecorder(_host.Runtime, ReplayBuild.Id, replay => { if (!_attract.Showing) _saved.Add(replay); });
        }

        public void Dispose() => _host.Dispose();

        public void PlayFirst(LevelType type, int day, First first)
        {
            if (first == First.Shown)
            {
                _host.Load("FrontPlay");
                Assert.True(_host.RunUntil(() => _attract.Showing && _host.ActiveScene.FindFirst<EndLevelManager>() is not null, AttractMode.IdleTime + 5), "The title showed no battle.");
                _host.RunFor(5);
                PressKey(Key.Escape);
                Assert.True(_host.RunUntil(() => _host.ActiveScene.Name == "FrontPlay" && !_attract.Showing, maxSeconds: 5), "The show did not give way to the title.");
                return;
            }
            Instance.CurrentLevelType = type;
            Instance.CurrentLevel = day;
            _host.Load(SceneOf(type, day));
            if (first == First.CutShort)
            {
                _host.RunFor(0.1);
                PressKey(Key.Escape);
                Tap("leaveButton");
                Tap("leaveConfirmButton");
                return;
            }
            if (first == First.Lost)
            {
                var fort = _host.ActiveScene.Find("FortCollider")!.Get<Health>()!;
                fort.TakeDamage(fort.HitPointsRemaining - 1f);
                PlayedBattle.SilenceSoldier(_host.ActiveScene);
            }
            Assert.True(_host.RunUntil(PanelShown, AutoplayedBattle.MaxBattle), $"{type} {day} did not end.");
            Assert.Equal(first == First.Won ? "VICTORY" : "LOSS", _host.Find("FailPassText")!.Get<Text>()!.Value);
        }

        public void Reach(Way way, LevelType type, int day)
        {
            switch (way)
            {
                case Way.Enter:
                    PressKey(Key.Enter);
                    return;
                case Way.Retry:
                    Tap("reloadButton");
                    return;
                case Way.Title:
                    Tap(SignOf(type));
                    break;
                case Way.Menu:
                    // Left from the pause panel, the battle is on its way to the menu already.
                    if (PanelShown()) Tap("menuButton");
                    break;
            }
            Assert.True(_host.RunUntil(() => _host.ActiveScene.Name == "Buttons" && _host.Find(DayButtonOf(type, day)) is { ActiveInHierarchy: true }, maxSeconds: 10), "The day's button did not come.");
            _host.RunFor(1);
            Tap(DayButtonOf(type, day));
        }

        /// <summary>Plays the battle reached to its end; its replay and its end line.</summary>
        public (Replay Replay, string Line) PlaySecond(string scene)
        {
            Assert.True(_host.RunUntil(() => _host.ActiveScene.Name == scene && _host.ActiveScene.FindFirst<EndLevelManager>() is not null, maxSeconds: 15), $"{scene} did not come.");
            var before = _saved.Count;
            Assert.True(_host.RunUntil(() => _saved.Count > before, AutoplayedBattle.MaxBattle), $"{scene} did not end.");
            var replay = _saved[^1];
            Assert.True(replay.Finished, "The second battle was kept as cut short.");
            return (replay, _host.Log.Lines.Last(l => l.Message.StartsWith("battle end:", StringComparison.Ordinal)).Message);
        }

        private bool PanelShown() => _host.Find("EndLevelPanel") is { ActiveInHierarchy: true };

        private static string SignOf(LevelType type) => type switch
        {
            LevelType.BorderLevel => "BorderPass",
            LevelType.AssasinLevel => "AssassinHunt",
            LevelType.FortLevel => "FortDefence",
            LevelType.HillShooter => "HillWatch",
            _ => "Endless",
        };

        private static string DayButtonOf(LevelType type, int day) => type == LevelType.UnlimitedLevel ? "UnlimitedLevelButton" : $"Day{day}Button";

        private void PressKey(Key key)
        {
            _host.PressKey(key);
            _host.ReleaseKey(key);
            _host.Step(2);
        }

        /// <summary>Presses and lifts a finger on an on-screen control, where the player sees it.</summary>
        private void Tap(string control)
        {
            var found = _host.Find(control) ?? throw new Xunit.Sdk.XunitException($"'{control}' is not on screen.");
            var rect = found.Get<RectTransform>()!;
            _host.Touch(rect.Canvas!.CanvasToScreen(rect.GetCanvasRect()).Center);
            _host.Step();
            _host.Release();
            _host.Step();
        }
    }
}

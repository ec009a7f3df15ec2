using Velmorath.Engine;

namespace Velmorath.Game.Tests.Battle;

/// <summary>The training day as a player goes through it: reading the commander, pressing Next, touching the prompts.</summary>
internal static class TrainingDay
{
    public static TrainingMaster Master(this PlayedBattle b) => b.Find("Manager").Get<TrainingMaster>()!;

    /// <summary>What the commander's box says now.</summary>
    public static string Line(this PlayedBattle b) => b.Find("DialogueBox").GetChild(0).Get<Text>()!.Value;

    public static bool Shown(this PlayedBattle b, string name) => b.Find(name).ActiveInHierarchy;

    /// <summary>Reads on until the commander waits for Next, and presses Enter.</summary>
    public static void ContinueWithEnter(this PlayedBattle b)
    {
        Assert.True(b.RunUntil(() => b.Shown("continuePanel"), 20), "The commander never waited for Next.");
        b.TapKey(Key.Enter);
    }

    /// <summary>Waits for the touch prompt and touches its pointer, where it stands over the target.</summary>
    public static void TouchThePrompt(this PlayedBattle b)
    {
        Assert.True(b.RunUntil(() => b.Shown("TouchPanel"), 20), "The touch prompt never came.");
        b.Tap("Pointer");
    }

    /// <summary>Both lessons, done as they are asked for; returns when the farewell begins.</summary>
    public static void DoTheLessons(this PlayedBattle b)
    {
        b.ContinueWithEnter();
        b.TouchThePrompt();
        b.TouchThePrompt();
    }

    /// <summary>From the start to the load of the next day.</summary>
    public static void PlayThrough(this PlayedBattle b)
    {
        b.DoTheLessons();
        Assert.True(b.RunUntil(() => b.SceneName == "BorderLevel", 20), "The tutorial never loaded the border level.");
    }
}

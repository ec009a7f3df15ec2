using Velmorath.Engine;

namespace Velmorath.Game.Tests.Allies;

/// <summary>
/// The war cry's manager in the smallest battle it works in: its sounds (a cry of 2.5 s, an answer of 5 s) and
/// gauge, the war-cry button with its shine, countdown label and lock, and, when asked, allied soldiers with
/// their targeting manager shooting at one walker. The cry is opened only when a test opens it.
/// </summary>
internal sealed class WarCryField
{
    public const float Frame = AllyLine.Frame;

    public readonly AllyLine Line;
    public readonly JkaraManager WarCry;
    public readonly Image Gauge;
    public readonly SceneObject Shine;
    public readonly Text Countdown;
    public readonly Button Button;

    public WarCryField(bool soldiers = false)
    {
        Image gauge = null!;
        Line = new AllyLine(soldiers: soldiers ? 2 : 0, before: rt => gauge = rt.AddWarCryParts());
        Gauge = gauge;
        var scene = Rt.ActiveScene;
        if (!soldiers)
        {
            Rt.Destroy(scene.Find("AISoldier2DManager"));
            Rt.Destroy(Line.Ai.Object);
        }
        else Line.Walker(4f);
        scene.Create("GameManager").Add(new GameManager());
        var manager = scene.Create("Manager");
        var button = scene.Create("Jkara", manager);
        Shine = scene.Create("Shine", button);
        scene.Create("Icon", button);
        Countdown = scene.Create("Text", button).Add(new Text { Value = "0" });
        Button = button.Add(new Button());
        button.Add(new UIButton());
        // Only its button is wanted of the inventory: its battle-start re-applying of the store stays out.
        manager.Add(new InventoryManager { Enabled = false });
        WarCry = manager.Add(new JkaraManager());
        Rt.Tick(Frame);
    }

    public Runtime Rt => Line.Rt;

    public float Now => Rt.Time.Now;

    public AudioSource Cry => Rt.ActiveScene.Find("JkaraAudio")!.Get<AudioSource>()!;

    public AudioSource Answer => Rt.ActiveScene.Find("JkaraSoldierAudio")!.Get<AudioSource>()!;

    /// <summary>Opens the war cry as the inventory does, and lets its gauge come up.</summary>
    public void Open()
    {
        WarCry.buttonUnlocking();
        RunFor(2.5f);
    }

    public void RunFor(float seconds) => Line.RunUntil(Now + seconds);

    public void RunUntil(float time) => Line.RunUntil(time);
}

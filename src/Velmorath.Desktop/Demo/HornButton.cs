using Velmorath.Engine;

namespace Velmorath.Desktop.Demo;

/// <summary>
/// Each click of the button on this object switches a label between its first text and another, and plays
/// the object's sound.
/// </summary>
internal sealed class HornButton : Behaviour
{
    private Button? _button;
    private AudioSource? _sound;
    private string _first = "";

    public Text? Label { get; set; }

    public string Other { get; set; } = "";

    protected override void Start()
    {
        _first = Label?.Value ?? "";
        _sound = Object.Get<AudioSource>();
        _button = Object.Get<Button>();
        if (_button is not null) _button.OnClick += Clicked;
    }

    protected override void OnDestroy()
    {
        if (_button is not null) _button.OnClick -= Clicked;
    }

    private void Clicked()
    {
        Log.Info("demo: the horn sounds");
        _sound?.Play();
        if (Label is null) return;
        Label.Value = Label.Value == _first ? Other : _first;
    }
}

using Velmorath.Engine;

namespace Velmorath.Desktop.Demo;

/// <summary>Each click of the button on this object switches a label between its first text and another.</summary>
internal sealed class SwapTextOnClick : Behaviour
{
    private Button? _button;
    private string _first = "";

    public Text? Label { get; set; }

    public string Other { get; set; } = "";

    protected override void Start()
    {
        _first = Label?.Value ?? "";
        _button = Object.Get<Button>();
        if (_button is not null) _button.OnClick += Swap;
    }

    protected override void OnDestroy()
    {
        if (_button is not null) _button.OnClick -= Swap;
    }

    private void Swap()
    {
        if (Label is null) return;
        Label.Value = Label.Value == _first ? Other : _first;
    }
}

using Velmorath.Engine;

namespace Velmorath.Desktop.Demo;

/// <summary>A click of the button on this object opens one of the games service's screens.</summary>
internal sealed class GamesButton : Behaviour
{
    private Button? _button;

    public GamesScreenKind Screen { get; set; }

    protected override void Start()
    {
        _button = Object.Get<Button>();
        if (_button is not null) _button.OnClick += Clicked;
    }

    protected override void OnDestroy()
    {
        if (_button is not null) _button.OnClick -= Clicked;
    }

    private void Clicked()
    {
        var games = Runtime.Services.Games;
        if (Screen == GamesScreenKind.Leaderboard) games.ShowLeaderboard();
        else games.ShowAchievements();
    }
}

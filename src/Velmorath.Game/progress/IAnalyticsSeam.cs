namespace Velmorath.Game;

/// <summary>
/// The custom events the game records. The engine has no analytics contract yet; the score manager
/// holds one of these, empty in the game until that contract takes this place.
/// </summary>
public interface IAnalyticsSeam
{
    void CustomEvent(string name);
}
